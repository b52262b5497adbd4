using System.Diagnostics.CodeAnalysis;
using Topten.RichTextKit;

namespace Zembo.Engine;

/// <summary>
/// Long texts as they were last fitted, by all that decides their lines. Fitting one shapes it several times over, and the same
/// text comes back often: a recycled row shows it again, a page returns. The blocks are shared, so nothing changes them; they
/// are kept for each thread, since a block is not safe to use from two at once.
/// </summary>
internal static class LongTexts
{
    private const int Generation = 128;

    // Two generations: what is used again stays, what is not is let go a generation later.
    [ThreadStatic]
    private static Dictionary<Key, TextBlock>? recent;

    [ThreadStatic]
    private static Dictionary<Key, TextBlock>? older;

    public static bool TryGet(in Key key, [MaybeNullWhen(false)] out TextBlock block)
    {
        block = null;
        if (recent?.TryGetValue(key, out block) is true)
            return true;
        if (older?.Remove(key, out block) is not true)
            return false;

        Add(key, block);
        return true;
    }

    public static void Add(in Key key, TextBlock block)
    {
        recent ??= new(Generation);
        if (recent.Count >= Generation)
            (older, recent) = (recent, new(Generation));
        recent[key] = block;
    }

    public readonly record struct Key(
        string Text,
        float FontSize,
        FontWeight Weight,
        float SmallestFit,
        int MaxLines,
        bool KeepsWords,
        bool UsesMarkup,
        bool RightToLeft,
        float AlignX,
        float Outline,
        Color OutlineColor,
        Color Color,
        Vector2 Box);
}
