using Topten.RichTextKit;

namespace Zembo.Engine;

public enum FontWeight
{
    Regular = 400,
    SemiBold = 600,
    Bold = 700,
    ExtraBold = 800,
}

/// <summary>Serves the embedded typeface; letters that it lacks fall back to the system's fonts.</summary>
public sealed class Fonts : FontMapper
{
    public const string Family = "Open Sans";

    /// <summary>The distance between lines, as a multiple of the font size.</summary>
    public const float LinePitch = 1.26f;

    /// <summary>The typeface's own pitch, which is too airy for a game.</summary>
    internal const float NaturalPitch = 1.362f;

    private readonly Dictionary<int, SKTypeface> faces = Enum.GetValues<FontWeight>().ToDictionary(weight => (int)weight, Load);

    private Fonts()
    {
    }

    internal static Fonts Shared { get; } = new();

    /// <summary>Loads the faces and the shaper now, so that the first text does not have to. Safe from any thread.</summary>
    public static void Warm()
    {
        var sample = new TextBlock { FontMapper = Shared };
        foreach (var weight in Shared.faces.Keys)
            sample.AddText("Zembo ", new Style { FontFamily = Family, FontWeight = weight });
        sample.Layout();
    }

    public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => faces[style.FontWeight];

    internal bool Owns(SKTypeface face) => faces.ContainsValue(face);

    internal SKTypeface Face(FontWeight weight) => faces[(int)weight];

    private static SKTypeface Load(FontWeight weight)
    {
        using var file = typeof(Fonts).Assembly.GetManifestResourceStream($"fonts/OpenSans-{weight}.ttf")!;
        return SKTypeface.FromData(SKData.Create(file));
    }
}
