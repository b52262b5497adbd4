using Topten.RichTextKit;

namespace Zembo.Engine;

// Shaping, and the blocks that labels keep or hand on so that a frame seldom shapes anything.
public partial class Label
{
    private const int MostSpares = 32;

    /// <summary>Longer texts are seldom on one line, so they are not first shaped on one to see.</summary>
    private const int ShortText = 40;

    // A cleared block keeps its buffers, so the trial shapings that are thrown away give their blocks to the next.
    [ThreadStatic]
    private static Stack<TextBlock>? spares;

    // The text on one line at its full size, which is also what it is fitted to whenever the line fits.
    private TextBlock? natural;

    // What the text was fitted to with no limit on its height, kept while it would fit its box the same way.
    private (TextBlock Block, float Width)? tall;

    // Whether the block shown is one of the long texts that labels share.
    private bool isShared;

    /// <summary>One line of text as any label would shape it.</summary>
    internal static TextBlock ShapeLine(string text, float size, FontWeight weight)
    {
        var line = new TextBlock { FontMapper = Fonts.Shared };
        line.AddText(text, StyleOf(size, weight, Color.Black));
        return line;
    }

    private static void Spare(TextBlock shaped)
    {
        if ((spares ??= []).Count < MostSpares)
            spares.Push(shaped);
    }

    /// <summary>Gives a block to the next shaping once none of this label's fields holds it.</summary>
    private void Release(TextBlock? shaped)
    {
        if (shaped is not null && shaped != block && shaped != natural && shaped != tall?.Block)
            Spare(shaped);
    }

    private static bool BreaksAWord(TextBlock shaped) => WholeLines(shaped) < shaped.LineCount;

    /// <summary>How many lines come before the first that goes on with a word broken off the line above.</summary>
    private static int WholeLines(TextBlock shaped) => shaped.Lines.Skip(1).TakeWhile(line =>
        !(line.Start > 0 && line.Start < shaped.Length && IsWordPart(shaped, line.Start - 1) && IsWordPart(shaped, line.Start))).Count() + 1;

    private static bool IsWordPart(TextBlock shaped, int index) =>
        shaped.CodePoints[index] is var point and < char.MaxValue && (char.IsLetterOrDigit((char)point) || point == '.');

    private int LinesIn(float height, float size) => (int)Math.Clamp((height / (size * Fonts.LinePitch)) + 0.15, 1, MaxLines);

    private TextBlock Natural() => natural ??= Shape(FontSize, null, null);

    private TextBlock Tall(float width)
    {
        if (tall?.Width != width)
        {
            var old = tall?.Block;
            var fitted = Fit(new Vector2(width, float.MaxValue), out var isFullSize);
            tall = isFullSize ? (fitted, width) : null;
            Release(old);
            return fitted;
        }

        return tall.Value.Block;
    }

    private TextBlock Block(Vector2 box)
    {
        if (block is null || blockBox != box)
        {
            var old = isShared ? null : block;

            // Fitted at its full size to the same width, the text takes the same lines in any height that holds them.
            var isAsTall = tall is var (fitted, width) && width == box.X && fitted.LineCount <= LinesIn(box.Y, FontSize);
            (block, blockBox) = (isAsTall ? tall!.Value.Block : Text.Length > ShortText ? Shared(box) : Fit(box, out _), box);
            isShared = !isAsTall && Text.Length > ShortText && block != natural;
            Release(old);
        }

        return block;
    }

    /// <summary>A long text fitted to a box, as any label that showed it lately fitted it.</summary>
    private TextBlock Shared(Vector2 box)
    {
        var key = new LongTexts.Key(
            Text, FontSize, Weight, SmallestFit, MaxLines, KeepsWords, UsesMarkup, RightToLeft, Align.X, Outline, OutlineColor, Color.WithAlpha(1), box);
        if (LongTexts.TryGet(key, out var shaped))
            return shaped;

        // The line that this label keeps for itself is not for sharing.
        shaped = Fit(box, out _);
        if (shaped != natural)
            LongTexts.Add(key, shaped);
        return shaped;
    }

    private TextBlock Fit(Vector2 box, out bool isFullSize)
    {
        const float Step = 0.05f;
        var width = Math.Max(box.X, 1);
        isFullSize = true;
        if (OnOneLine(width) is { } line)
            return line;

        for (var share = 1f; ; share -= Step)
        {
            var size = FontSize * share;
            var shaped = Shape(size, width, null);
            var isSmallest = share - Step < SmallestFit - 0.001f;
            isFullSize = share == 1;
            var (lines, whole) = (LinesIn(box.Y, size), WholeLines(shaped));
            if (shaped.LineCount <= lines && (whole == shaped.LineCount || (isSmallest && !KeepsWords)))
                return Balanced(shaped, size);

            Spare(shaped);
            if (isSmallest)
                return Shape(size, width, KeepsWords ? Math.Min(lines, whole) : lines);
        }
    }

    /// <summary>The text on one line, when it fits there at its full size; shaping it for the width would give the same line.</summary>
    private TextBlock? OnOneLine(float width)
    {
        if (natural is null && Text.Length > ShortText)
            return null;
        if (Text.Length == 0 || RightToLeft || Text.Contains('\n') || char.IsWhiteSpace(Text[^1]))
            return null;

        var line = Natural();
        return line.LineCount == 1 && line.MeasuredWidth <= width - 0.01f ? line : null;
    }

    /// <summary>Narrows centred text as far as its line count allows, so that no word is left alone on the last line.</summary>
    private TextBlock Balanced(TextBlock shaped, float size)
    {
        const int Halvings = 4;
        if (Align.X != Anchor.Center.X || shaped.LineCount is < 2 or > 4)
            return shaped;

        var (tooNarrow, wideEnough) = (shaped.MeasuredWidth / 2, shaped.MeasuredWidth);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (tooNarrow + wideEnough) / 2;
            var narrower = Shape(size, middle, null);
            if (narrower.LineCount > shaped.LineCount || BreaksAWord(narrower))
            {
                tooNarrow = middle;
                Spare(narrower);
            }
            else
            {
                Spare(shaped);
                (wideEnough, shaped) = (middle, narrower);
            }
        }

        return shaped;
    }

    private TextBlock Shape(float size, float? width, int? lines)
    {
        var shaped = spares?.Count > 0 ? spares.Pop() : new TextBlock { FontMapper = Fonts.Shared };
        shaped.Clear();
        shaped.MaxWidth = width;
        shaped.MaxLines = lines;
        shaped.BaseDirection = RightToLeft ? TextDirection.RTL : TextDirection.LTR;
        shaped.Alignment = Align.X switch { 0 => TextAlignment.Left, 1 => TextAlignment.Right, _ => TextAlignment.Center };
        foreach (var (text, bold, color) in UsesMarkup ? Markup.Parse(Text) : [(Text, false, null)])
        {
            var style = StyleOf(size, bold ? FontWeight.ExtraBold : Weight, color ?? Color.WithAlpha(1));
            (style.HaloWidth, style.HaloColor) = (Outline * 2, Outline > 0 ? OutlineColor.ToSkia() : SKColor.Empty);
            shaped.AddText(text, style);
        }

        return shaped;
    }

    private static Style StyleOf(float size, FontWeight weight, Color color) => new()
    {
        FontFamily = Fonts.Family,
        FontSize = size,
        FontWeight = (int)weight,
        LineHeight = Fonts.LinePitch / Fonts.NaturalPitch,
        TextColor = color.ToSkia(),
    };
}
