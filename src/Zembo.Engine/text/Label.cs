using Topten.RichTextKit;

namespace Zembo.Engine;

/// <summary>
/// Text. It wraps to its width; when it does not fit it shrinks, and at its smallest it ends in an ellipsis, so it never spills.
/// It is shaped only when it is first measured or drawn.
/// </summary>
public class Label : Graphic
{
    private const int MostSpares = 32;

    /// <summary>Longer texts are seldom on one line, so they are not first shaped on one to see.</summary>
    private const int ShortText = 40;

    // A cleared block keeps its buffers, so the trial shapings that are thrown away give their blocks to the next.
    [ThreadStatic]
    private static Stack<TextBlock>? spares;

    private TextBlock? block;
    private Vector2 blockBox;

    // The text on one line at its full size, which is also what it is fitted to whenever the line fits.
    private TextBlock? natural;

    // What the text was fitted to with no limit on its height, kept while it would fit its box the same way.
    private (TextBlock Block, float Width)? tall;

    // Whether the block shown is one of the long texts that labels share.
    private bool isShared;
    private float? naturalWidth;
    private (float Width, float Height)? wrapped;

    public Label(string text = "") => Text = text;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => Reword(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Reword(ref field, value); } = 40;

    public FontWeight Weight { get; set => Reword(ref field, value); } = FontWeight.SemiBold;

    /// <summary>The smallest share of <see cref="FontSize"/> that the text shrinks to; 1 never shrinks.</summary>
    public float SmallestFit { get; set => Reword(ref field, value); } = 0.65f;

    public int MaxLines { get; set => Reword(ref field, value); } = int.MaxValue;

    /// <summary>False lets a label of automatic width grow past its parent.</summary>
    public bool Wraps { get; set => Reword(ref field, value); } = true;

    /// <summary>What a bare figure stands for, which the screen reader says before it.</summary>
    public string? SpokenCaption { get; set; }

    /// <summary>Whether <see cref="Text"/> is <see cref="Markup"/>; otherwise it is drawn literally.</summary>
    public bool UsesMarkup { get; set => Reword(ref field, value); }

    public bool RightToLeft { get; set => Reword(ref field, value); }

    /// <summary>Where the text sits in the rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => Restyle(ref field, value); } = Anchor.Center;

    public float Outline { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>The text as a reader sees it.</summary>
    public string PlainText => UsesMarkup ? Markup.Strip(Text) : Text;

    /// <summary>Whether the text had to be cut to fit.</summary>
    public bool IsTruncated => Block(Bounds).Truncated;

    /// <summary>The system's font that stands in for letters which the embedded one lacks, or null.</summary>
    public string? FallbackFont => Block(Bounds).FontRuns.FirstOrDefault(run => !Fonts.Shared.Owns(run.Typeface))?.Typeface.FamilyName;

    internal (int Start, int End, Color Color)? Selection { get; set => Restyle(ref field, value); }

    protected internal override float Overflow => Outline + (FontSize * 0.35f);

    /// <summary>The caret before a character, in the label's own space.</summary>
    internal Rect CaretAt(int index)
    {
        var pitch = FontSize * Fonts.LinePitch;
        var shaped = Block(Bounds);
        var (x, top) = (0f, Text.Length == 0 ? (Height - pitch) * (1 - Align.Y) : TopOf(shaped, Height));
        if (index > 0 && index == Text.Length && Text[^1] == '\n')
        {
            top += shaped.Lines[^1].YCoord + pitch;
        }
        else if (Text.Length > 0)
        {
            var caret = shaped.GetCaretInfo(new CaretPosition(shaped.CharacterToCodePointIndex(index)));
            (x, top) = (LeftOf(shaped, Width) + caret.CaretXCoord, top + shaped.Lines[caret.LineIndex].YCoord);
        }

        return Rect.At(x, Height - top - pitch, 0, pitch);
    }

    /// <summary>The index of the character nearest to a point of the label's own space.</summary>
    internal int IndexAt(Vector2 point)
    {
        if (Text.Length == 0)
            return 0;

        var shaped = Block(Bounds);
        var hit = shaped.HitTest(point.X - LeftOf(shaped, Width), Height - point.Y - TopOf(shaped, Height));
        return Math.Clamp(shaped.CodePointToCharacterIndex(Math.Max(hit.ClosestCodePointIndex, 0)), 0, Text.Length);
    }

    protected internal override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (Text.Length == 0)
            return;

        var box = new Rect(Vector2.Zero, size).Inflated(Overflow).ToSkia();
        var depth = alpha < 1 ? canvas.SaveLayer(box, PaintOf(Color.White.WithAlpha(alpha))) : canvas.Save();
        if (FigureFitting(size.X) is ({ } face, var width))
        {
            var left = (size.X - width) * AlignmentShare;
            face.Draw(canvas, Text, new SKPoint(left, (size.Y - face.Height) * (1 - Align.Y)), PaintOf(Color.WithAlpha(1)));
            canvas.RestoreToCount(depth);
            return;
        }

        var shaped = Block(size);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, SubpixelPositioning = true };
        if (Selection is var (start, end, color))
        {
            options.Selection = new TextRange(shaped.CharacterToCodePointIndex(start), shaped.CharacterToCodePointIndex(end));
            options.SelectionColor = color.ToSkia();
        }

        shaped.Paint(canvas, new SKPoint(LeftOf(shaped, size.X), TopOf(shaped, size.Y)), options);
        canvas.RestoreToCount(depth);
    }

    protected override void OnRestyled()
    {
        var (shown, line, fitted) = (isShared ? null : block, natural, tall?.Block);
        (block, natural, tall, isShared) = (null, null, null, false);
        Release(shown);
        if (line != shown)
            Release(line);
        if (fitted != shown && fitted != line)
            Release(fitted);
        base.OnRestyled();
    }

    protected override float? ContentWidth(float available)
    {
        naturalWidth ??= Text.Length == 0 ? 0 : MathF.Ceiling(Figure is { } face ? face.Width(Text) : Natural().MeasuredWidth) + 2;
        return Wraps && available > 0 ? Math.Min(naturalWidth.Value, available) : naturalWidth;
    }

    protected override float? ContentHeight(float width)
    {
        if (wrapped?.Width != width)
            wrapped = (width, Math.Max(Text.Length == 0 ? 0 : FigureFitting(width)?.Face.Height ?? Tall(width).MeasuredHeight, FontSize * Fonts.LinePitch));
        return wrapped.Value.Height;
    }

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

    private static bool BreaksAWord(TextBlock shaped) =>
        shaped.Lines.Skip(1).Any(line => line.Start > 0 && line.Start < shaped.Length && IsWordPart(shaped, line.Start - 1) && IsWordPart(shaped, line.Start));

    private static bool IsWordPart(TextBlock shaped, int index) =>
        shaped.CodePoints[index] is var point and < char.MaxValue && (char.IsLetterOrDigit((char)point) || point == '.');

    private void Reword<T>(ref T field, T value)
    {
        if (!Restyle(ref field, value))
            return;

        (naturalWidth, wrapped) = (null, null);
        InvalidateLayout();
    }

    /// <summary>Where a line sits in the width: shaping aligns to the left, the right or else the middle.</summary>
    private float AlignmentShare => Align.X switch { 0 => 0, 1 => 1, _ => 0.5f };

    /// <summary>Set when the text is a plain figure, which is drawn without shaping.</summary>
    private Figures.Face? Figure =>
        !UsesMarkup && !RightToLeft && Outline == 0 && Selection is null && Figures.Are(Text) ? Figures.For(FontSize, Weight) : null;

    private float TopOf(TextBlock shaped, float height) => (height - shaped.MeasuredHeight) * (1 - Align.Y);

    /// <summary>A block shaped for the width aligns its lines itself; one shaped without a limit is aligned here.</summary>
    private float LeftOf(TextBlock shaped, float width) => shaped.MaxWidth is { } limit
        ? (width - limit) * Align.X
        : (width - shaped.MeasuredWidth) * AlignmentShare;

    private int LinesIn(float height, float size) => (int)Math.Clamp((height / (size * Fonts.LinePitch)) + 0.15, 1, MaxLines);

    /// <summary>The figure, when it fits the width at its full size.</summary>
    private (Figures.Face Face, float Width)? FigureFitting(float width) =>
        Figure is { } face && face.Width(Text) is var line && line <= Math.Max(width, 1) - 0.01f ? (face, line) : null;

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
            Text, FontSize, Weight, SmallestFit, MaxLines, UsesMarkup, RightToLeft, Align.X, Outline, OutlineColor, Color.WithAlpha(1), box);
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
            if (shaped.LineCount <= LinesIn(box.Y, size) && (isSmallest || !BreaksAWord(shaped)))
                return Balanced(shaped, size);

            Spare(shaped);
            if (isSmallest)
                return Shape(size, width, LinesIn(box.Y, size));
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
