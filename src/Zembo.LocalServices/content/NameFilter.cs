using System.Text.RegularExpressions;

namespace Zembo.LocalServices.Content;

/// <summary>Finds forbidden words in a name. An entry matches a whole word; one that ends in * also matches inside a word.</summary>
sealed partial class NameFilter(IEnumerable<string> lines)
{
    readonly string[] entries = [.. lines.Select(line => Fold(line.Trim())).Where(line => line != "" && !line.StartsWith('#'))];

    public bool HasBadWord(string name) => Word().Matches(Fold(name)).Any(word => entries.Any(entry => Matches(entry, word.Value)));

    static bool Matches(string entry, string word) => entry is [.. var root, '*'] ? word.Contains(root) : word == entry;

    /// <summary>Lower case by Turkish rules, whatever the machine's language: I and İ are different letters.</summary>
    static string Fold(string text) => text.Replace('I', 'ı').Replace('İ', 'i').ToLowerInvariant();

    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();
}
