using Topten.RichTextKit;

namespace Zembo.Engine;

/// <summary>
/// Text. It wraps to its width; when it does not fit it shrinks, and at its smallest it ends in an ellipsis, so it never spills.
/// It is shaped only when it is first measured or drawn.
/// </summary>
public partial class Label : Graphic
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

    /// <summary>Whether a word too long for its line ends the text in an ellipsis instead of being broken onto the next.</summary>
    public bool KeepsWords { get; set => Reword(ref field, value); }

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

    /// <summary>The figure, when it fits the width at its full size.</summary>
    private (Figures.Face Face, float Width)? FigureFitting(float width) =>
        Figure is { } face && face.Width(Text) is var line && line <= Math.Max(width, 1) - 0.01f ? (face, line) : null;

}
