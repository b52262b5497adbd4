using System.Text.RegularExpressions;

namespace Zembo.Engine;

/// <summary>The markup of labels: &lt;b&gt; and &lt;color=#RRGGBB&gt; (or red, white, black). Any other tag is plain text.</summary>
public static partial class Markup
{
    private const string EscapedBracket = "&lt;";
    private const string EscapedAmpersand = "&amp;";

    /// <summary>Makes outside text safe to place inside markup.</summary>
    public static string Escape(string? text) => (text ?? "").Replace("&", EscapedAmpersand).Replace("<", EscapedBracket);

    public static string Strip(string markup) => string.Concat(Parse(markup).Select(run => run.Text));

    internal static IEnumerable<(string Text, bool Bold, Color? Color)> Parse(string markup)
    {
        var colors = new Stack<Color?>([null]);
        var boldDepth = 0;
        var start = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            yield return (Unescape(markup[start..tag.Index]), boldDepth > 0, colors.Peek());
            start = tag.Index + tag.Length;
            if (tag.Groups["color"] is { Success: true } color)
                colors.Push(ColorNamed(color.Value));
            else if (tag.Value != "</color>")
                boldDepth = Math.Max(boldDepth + (tag.Value == "<b>" ? 1 : -1), 0);
            else if (colors.Count > 1)
                colors.Pop();
        }

        yield return (Unescape(markup[start..]), boldDepth > 0, colors.Peek());
    }

    private static string Unescape(string text) => text.Replace(EscapedBracket, "<").Replace(EscapedAmpersand, "&");

    private static Color ColorNamed(string name) => name switch
    {
        "red" => Color.Rgb(0xFF5C6C),
        "white" => Color.White,
        _ => Color.ParseOrBlack(name),
    };

    [GeneratedRegex("</?b>|</color>|<color=(?<color>#?[0-9A-Za-z]+)>")]
    private static partial Regex Tag();
}
