using Topten.RichTextKit;

namespace Zembo.Engine;

/// <summary>
/// Text. It wraps to its width; when it does not fit it shrinks, and at its smallest it ends in an ellipsis, so it never spills.
/// It is shaped only when it is first measured or drawn.
/// </summary>
public class Label : Graphic
{
    private TextBlock? block;
    private Vector2 blockBox;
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
            (x, top) = (caret.CaretXCoord, top + shaped.Lines[caret.LineIndex].YCoord);
        }

        return Rect.At(x, Height - top - pitch, 0, pitch);
    }

    /// <summary>The index of the character nearest to a point of the label's own space.</summary>
    internal int IndexAt(Vector2 point)
    {
        if (Text.Length == 0)
            return 0;

        var shaped = Block(Bounds);
        var hit = shaped.HitTest(point.X, Height - point.Y - TopOf(shaped, Height));
        return Math.Clamp(shaped.CodePointToCharacterIndex(Math.Max(hit.ClosestCodePointIndex, 0)), 0, Text.Length);
    }

    protected internal override void Paint(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (Text.Length == 0)
            return;

        var shaped = Block(size);
        var options = new TextPaintOptions { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, SubpixelPositioning = true };
        if (Selection is var (start, end, color))
        {
            options.Selection = new TextRange(shaped.CharacterToCodePointIndex(start), shaped.CharacterToCodePointIndex(end));
            options.SelectionColor = color.ToSkia();
        }

        var box = new Rect(Vector2.Zero, size).Inflated(Overflow).ToSkia();
        var depth = alpha < 1 ? canvas.SaveLayer(box, PaintOf(Color.White.WithAlpha(alpha))) : canvas.Save();
        shaped.Paint(canvas, new SKPoint((size.X - (shaped.MaxWidth ?? size.X)) * Align.X, TopOf(shaped, size.Y)), options);
        canvas.RestoreToCount(depth);
    }

    protected override void OnRestyled()
    {
        block = null;
        base.OnRestyled();
    }

    protected override float? ContentWidth(float available)
    {
        naturalWidth ??= Text.Length == 0 ? 0 : MathF.Ceiling(Shape(FontSize, null, null).MeasuredWidth) + 2;
        return Wraps && available > 0 ? Math.Min(naturalWidth.Value, available) : naturalWidth;
    }

    protected override float? ContentHeight(float width)
    {
        if (wrapped?.Width != width)
            wrapped = (width, Math.Max(Text.Length == 0 ? 0 : Fit(new Vector2(width, float.MaxValue)).MeasuredHeight, FontSize * Fonts.LinePitch));
        return wrapped.Value.Height;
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

    private float TopOf(TextBlock shaped, float height) => (height - shaped.MeasuredHeight) * (1 - Align.Y);

    private TextBlock Block(Vector2 box)
    {
        if (block is null || blockBox != box)
            (block, blockBox) = (Fit(box), box);
        return block;
    }

    private TextBlock Fit(Vector2 box)
    {
        const float Step = 0.05f;
        var width = Math.Max(box.X, 1);
        for (var share = 1f; ; share -= Step)
        {
            var size = FontSize * share;
            var lines = (int)Math.Clamp((box.Y / (size * Fonts.LinePitch)) + 0.15, 1, MaxLines);
            var shaped = Shape(size, width, null);
            var isSmallest = share - Step < SmallestFit - 0.001f;
            if (shaped.LineCount <= lines && (isSmallest || !BreaksAWord(shaped)))
                return Balanced(shaped, size);
            if (isSmallest)
                return Shape(size, width, lines);
        }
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
                tooNarrow = middle;
            else
                (wideEnough, shaped) = (middle, narrower);
        }

        return shaped;
    }

    private TextBlock Shape(float size, float? width, int? lines)
    {
        var shaped = new TextBlock
        {
            FontMapper = Fonts.Shared,
            MaxWidth = width,
            MaxLines = lines,
            BaseDirection = RightToLeft ? TextDirection.RTL : TextDirection.LTR,
            Alignment = Align.X switch { 0 => TextAlignment.Left, 1 => TextAlignment.Right, _ => TextAlignment.Center },
        };
        foreach (var (text, bold, color) in UsesMarkup ? Markup.Parse(Text) : [(Text, false, null)])
        {
            shaped.AddText(text, new Style
            {
                FontFamily = Fonts.Family,
                FontSize = size,
                FontWeight = (int)(bold ? FontWeight.ExtraBold : Weight),
                LineHeight = Fonts.LinePitch / Fonts.NaturalPitch,
                TextColor = (color ?? Color.WithAlpha(1)).ToSkia(),
                HaloWidth = Outline * 2,
                HaloColor = Outline > 0 ? OutlineColor.ToSkia() : SKColor.Empty,
            });
        }

        return shaped;
    }
}
