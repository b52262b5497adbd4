using System.Globalization;

namespace Zembo.Game;

/// <summary>
/// The question in play, with its option texts dealt to the keys on screen. An answer index names a text in the record's own order,
/// so 0 is the right one; a position is a key's place among "A" to "D".
/// </summary>
public sealed class Question
{
    private const int LongOption = 36;
    private const int LastIndex = 3;

    private static readonly string[] Keys = ["A", "B", "C", "D"];

    public Question(QuestionDB _data)
    {
        data = _data;
        if (GameData.instance.twoOptions && ReadsTrue(data.option_a))
            Deal([data.option_a, data.option_b]);
        else if (GameData.instance.twoOptions && ReadsTrue(data.option_b))
            Deal([data.option_b, data.option_a]);
        else
            Shuffle();
    }

    public QuestionDB data { get; }

    /// <summary>The text on each key; a two-option question has only "A" and "B".</summary>
    public Dictionary<string, string> options { get; private set; } = [];

    /// <summary>The key of the right text.</summary>
    public string answer { get; private set; } = "";

    public bool IsTrueOrFalse => options.Count == 2 && ReadsTrue(options["A"]);

    private string[] Texts => [data.option_a, data.option_b, data.option_c, data.option_d];

    public static int GetAnswerPositionFromKey(string key_) => IndexOrLast(Keys, key_);

    public void Shuffle() => Deal(Texts.Take(GameData.instance.twoOptions ? 2 : Keys.Length).ToList().Shuffle());

    /// <summary>-1 for a key that is not on screen, such as that of a time-out.</summary>
    public int GetAnswerIndex(string _option) => options.TryGetValue(_option, out var text) ? IndexOrLast(Texts, text) : -1;

    /// <summary>Empty when that text is not on screen.</summary>
    public string GetAnswerKey(int answer)
    {
        Log.Info($"answer is {answer}");
        return KeyOf(Texts[answer is >= 0 and < LastIndex ? answer : LastIndex]) ?? "";
    }

    public int GetAnswerPosition(int answer) => GetAnswerPositionFromKey(GetAnswerKey(answer));

    /// <summary>The keys of two wrong options, picked at random.</summary>
    public string[] GetTwoWrongAnser() => [.. options.Keys.Where(key => key != GetAnswerKey(0)).ToList().Shuffle().Take(2)];

    /// <summary>Takes the service's word for which text is right.</summary>
    public void SetAnswerFromOptionValue(string value_)
    {
        if (KeyOf(value_) is { } key)
            answer = key;
        else
            Log.Info($"options doğru cevap key value bulunamadi : {value_}");
        OptionsController.existing?.SetCorrectOption();
    }

    /// <summary>The key that shows the text; empty when none does.</summary>
    public string GetAnswerFromValue(string value_)
    {
        var key = KeyOf(value_);
        if (key is null)
            Log.Info($"options seçtiğim seçenek key value bulunamadi : {value_}");
        return key ?? "";
    }

    public string GetValueFromOption(string _option) => options.GetValueOrDefault(_option, "");

    public string GetQuestionMainCategories() => Listed(data.category, data.category_2, data.category_3);

    public string GetQuestionSubCategories() => Listed(data.sub_category, data.sub_category_2, data.sub_category_3);

    public bool HasLongOptions() => options.Values.Any(text => text.Length >= LongOption);

    private static bool ReadsTrue(string text) => text.ToLower(CultureInfo.InvariantCulture) == "doğru";

    private static int IndexOrLast(string[] items, string item) => Array.IndexOf(items, item) is >= 0 and var index ? index : LastIndex;

    private static string Listed(params string[] names) => $"[{string.Join(',', names.Select(name => name.Length == 0 ? "-" : name))}]";

    private string? KeyOf(string text) => Keys.FirstOrDefault(key => options.GetValueOrDefault(key) == text);

    private void Deal(IEnumerable<string> texts)
    {
        options = Keys.Zip(texts).ToDictionary();
        answer = KeyOf(data.option_a)!;
    }
}
