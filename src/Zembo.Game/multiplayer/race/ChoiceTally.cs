namespace Zembo.Game;

/// <summary>Counts the opponents' choices of one question, for the screen reader.</summary>
public sealed class ChoiceTally
{
    private readonly OrderedDictionary<char, int> counts = new("abcd".ToDictionary(letter => letter, _ => 0));

    public int Total => counts.Values.Sum();

    public string Summary => counts.Values.All(count => count == 1)
        ? "Rakiplerin herbiri farklı bir şıkkı tercih etti"
        : $"Rakiplerin çoğunluğu {counts.MaxBy(entry => entry.Value).Key} şıkkını seçti";

    /// <summary>Positions count from the bottom option up, and letters from the top one down.</summary>
    public static char LetterOf(int position) => "dcba"[position];

    public void Add(int position) => counts[LetterOf(position)]++;

    public void Clear()
    {
        for (var index = 0; index < counts.Count; index++)
            counts.SetAt(index, 0);
    }
}
