/*
 * Builds the events by joining three sources on the slug: the entry in events.json, a text file
 * named after it, and the matching questions of the bank. ReadAll stops at the first event with
 * the wrong number of info cards or questions, so code that receives an event can rely on both
 * counts.
 */
namespace Zembo.LocalServices.Content;

/// <summary>An event: its entry in events.json, its texts in events/slug.json, and the questions whose sub-category is its slug.</summary>
sealed record EventDefinition(int Id, string Slug, Schedule Schedule, int QuestionPoints, int RewardCoins, EventColors Colors)
{
    public const int QuestionCount = 50;
    const int InfoCardCount = 5;

    public bool Featured { get; init; }
    public EventTexts Texts { get; private init; } = null!;
    public Question[] Questions { get; private init; } = [];

    public static EventDefinition[] ReadAll(string folder, QuestionBank bank)
    {
        var file = new ContentFile(folder, "events.json");
        var events = file.ReadJson<EventDefinition[]>();
        file.RequireUnique(events.Select(entry => entry.Id), "id");

        return [.. events.Select(entry =>
        {
            // The slug picks the text file: a slug of "space" reads events/space.json. Faults in
            // the texts therefore name that file, while a wrong question count below is reported
            // against events.json.
            var textFile = new ContentFile(folder, Path.Combine("events", $"{entry.Slug}.json"));
            var texts = textFile.ReadJson<EventTexts>();
            if (texts.InfoCards.Length != InfoCardCount)
                throw textFile.Fault($"an event needs {InfoCardCount} info cards");

            var questions = bank.All.Where(question => question.SubCategory == entry.Slug && question.Options.Length == 4).ToArray();
            if (questions.Length != QuestionCount)
                throw file.Fault($"{entry.Slug} has {questions.Length} four-option questions instead of {QuestionCount}");

            // The entry read from events.json has no texts or questions yet, so a copy is made
            // with both filled in.
            return entry with { Texts = texts, Questions = questions };
        })];
    }
}

sealed record EventTexts(string Name, string BadgeName, string[] InfoCards);

sealed record EventColors(Gradient Background, Gradient Panel, Gradient ProgressBar, Gradient Neon, string Text);

/// <summary>Two colours, each six hexadecimal digits.</summary>
sealed record Gradient(string Start, string End);
