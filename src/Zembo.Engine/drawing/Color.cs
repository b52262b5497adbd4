/*
 * Holds a colour as four floats that stay unclamped until ToSkia turns them into bytes, so
 * products and blends may leave 0 to 1 in between. TryParse reads hex text and hands the number to
 * Rgb; ParseOrBlack wraps it for callers that need no sign of failure.
 */
using System.Globalization;

namespace Zembo.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(1, 1, 1, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Rgb(uint rgb) => new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads RGB, RRGGBB or RRGGBBAA, with or without "#". Anything else gives black.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        var digits = text.Trim().TrimStart('#');
        // Doubles each digit of the short form, so "#f80" becomes "ff8800".
        if (digits is [var r, var g, var b])
            digits = $"{r}{r}{g}{g}{b}{b}";

        color = Black;
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;

        // With eight digits the lowest byte is alpha: FF000080 shifts down to FF0000 and gets
        // alpha 128/255, about 0.5.
        color = digits.Length == 6 ? Rgb(value) : Rgb(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    public static Color ParseOrBlack(string? text) => TryParse(text, out var color) ? color : Black;

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes on this colour's alpha first, so the blend leaves the transparency as it was.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
