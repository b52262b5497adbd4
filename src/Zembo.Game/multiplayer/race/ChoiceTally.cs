namespace Zembo.Game;

/// <summary>Counts the opponents' choices of one question, for the screen reader.</summary>
public sealed class ChoiceTally
{
    private readonly OrderedDictionary<char, int> counts = new("abcd".ToDictionary(letter => letter, _ => 0));

    public int Total => counts.Values.Sum();

    public string Summary => counts.Values.All(count => count == 1)
        ? "Rakiplerin herbiri farklı bir şıkkı tercih etti"
        : $"Rakiplerin çoğunluğu {counts.MaxBy(entry => entry.Value).Key} şıkkını seçti";

    /// <summary>The letter on the option at a position. Four options are lettered from the last position, two from the first.</summary>
    public static char LetterOf(int position, bool twoOptions) => twoOptions ? position == 0 ? 'a' : 'b' : "dcba"[position];

    public void Add(char letter) => counts[letter]++;

    public void Clear()
    {
        for (var index = 0; index < counts.Count; index++)
            counts.SetAt(index, 0);
    }
}
