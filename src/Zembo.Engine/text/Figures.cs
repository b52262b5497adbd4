namespace Zembo.Engine;

/// <summary>
/// Plain figures (counts, scores, clocks) drawn straight from the typeface. Its figures have no kerning and no ligatures, so
/// their advances put the glyphs where shaping would, without shaping's kilobytes: a counter changes its text on every frame.
/// </summary>
internal static class Figures
{
    // The typeface kerns none of these against another.
    private const string Letters = "0123456789.,:+-% /";

    // A size that is tweened would otherwise keep a face for every frame.
    private const int MostFaces = 64;

    [ThreadStatic]
    private static Dictionary<(float Size, FontWeight Weight), Face>? faces;

    public static bool Are(string text)
    {
        foreach (var letter in text)
        {
            if (!Letters.Contains(letter))
                return false;
        }

        // Shaping would not count a space at either end into the line.
        return text.Length > 0 && text[0] != ' ' && text[^1] != ' ';
    }

    public static Face For(float size, FontWeight weight)
    {
        faces ??= [];
        if (faces.TryGetValue((size, weight), out var face))
            return face;

        if (faces.Count >= MostFaces)
            faces.Clear();
        return faces[(size, weight)] = new Face(size, weight);
    }

    /// <summary>A typeface at a size, with the height and the baseline that shaping gives one line of it.</summary>
    internal sealed class Face
    {
        private readonly SKFont font;

        // As shaping measures them, in its own steps, so that each glyph stands where shaping would put it.
        private readonly float[] advances = new float[Letters.Length];

        public Face(float size, FontWeight weight)
        {
            var line = Label.ShapeLine("0", size, weight);
            (Height, Baseline) = (line.MeasuredHeight, line.Lines[0].YCoord + line.Lines[0].BaseLine);
            for (var i = 0; i < Letters.Length; i++)
                advances[i] = Label.ShapeLine(Letters[i..(i + 1)], size, weight).FontRuns[0].Width;
            font = new SKFont(Fonts.Shared.Face(weight), size) { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.None, Subpixel = true };
        }

        public float Height { get; }

        /// <summary>From the top of the line.</summary>
        public float Baseline { get; }

        public float Width(string text)
        {
            var width = 0f;
            foreach (var letter in text)
                width += advances[Letters.IndexOf(letter)];
            return width;
        }

        public void Draw(SKCanvas canvas, string text, SKPoint topLeft, SKPaint paint)
        {
            Span<float> lefts = stackalloc float[text.Length];
            var left = 0f;
            for (var i = 0; i < text.Length; i++)
            {
                lefts[i] = left;
                left += advances[Letters.IndexOf(text[i])];
            }

            using var line = SKTextBlob.CreateHorizontal(text, font, lefts, 0);
            canvas.DrawText(line, topLeft.X, topLeft.Y + Baseline, paint);
        }
    }
}
