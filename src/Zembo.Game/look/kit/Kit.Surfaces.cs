namespace Zembo.Game;

public static partial class Kit
{
    /// <summary>A whole-screen gradient with a few faint bubbles.</summary>
    public static Shape Backdrop(Gradient? gradient = null) => new Shape(gradient ?? Palette.Backdrop).Fill().With(
        Bubble(380).At(Anchor.TopRight, -100, -420),
        Bubble(300).At(Anchor.Left, 60, -40),
        Bubble(460).At(Anchor.BottomRight, -180, 160));

    /// <summary>The light surface that rises from the bottom of a page.</summary>
    public static Shape Sheet() => new Shape(Palette.Sheet, Metrics.SheetRadius) { SquareBottom = true }.Blocking();

    /// <summary>A step of a podium, square where it stands on the page's bottom.</summary>
    public static Shape PodiumStep(Gradient face) => new(face, Metrics.Radius) { SquareBottom = true };

    /// <summary>The winner's crown, on top of a podium portrait.</summary>
    public static Image Crown() => Art("crown", 110).At(Anchor.Top, 0, 22);

    /// <summary>A white surface, for use on a sheet or on the backdrop.</summary>
    public static Shape Card(float radius = Metrics.Radius) => new(Palette.Card, radius);

    /// <summary>A see-through surface on the backdrop.</summary>
    public static Shape GlassCard(float radius = Metrics.Radius) => new(Palette.Glass, radius);

    /// <summary>Dims the screen and takes every press.</summary>
    public static Shape Scrim() => new Shape(Palette.Scrim).Fill().Blocking();

    public static Shape Disc(float size, Color color) => new Shape(color, Shape.Round).Sized(size);

    public static Shape Disc(float size, Gradient gradient) => new Shape(gradient, Shape.Round).Sized(size);

    /// <summary>A small rounded tag as wide as its child "Text". In a column, give it a width.</summary>
    public static Shape Tag(string text, Color color, float height = 52) => new Shape(color, Shape.Round)
        .Tall(height)
        .AsRow(padding: Insets.Of(height * 0.45f, 0))
        .With(Line(text, TypeScale.Small, Palette.TextOn(color)).Named("Text"));

    /// <summary>A dark pill with a picture at its left end and a value in the child "Text".</summary>
    public static Shape Counter(Sprite picture, float width = 260) => new Shape(Palette.Well, Shape.Round).Sized(width, 72).With(
        Picture(picture, 64).Named("Image").At(Anchor.Left, 40),
        Line("", TypeScale.Label).Named("Text").Fill(left: 76, right: 18));

    /// <summary>The red count on a button's corner; the number is its child "Text".</summary>
    public static Shape RedPoint() => new Shape(Palette.Red, Shape.Round) { Outline = 5 }
        .Sized(72).At(Anchor.TopRight, -14, -14).Floating()
        .With(Line("", TypeScale.Label).Named("Text").Inset(8));

    /// <summary>A track whose child "Value" is the part that fills.</summary>
    public static Shape ProgressBar(Gradient fill, float height = 40, Color? track = null) =>
        new Shape(track ?? Palette.Well, Shape.Round).Tall(height).With(new Shape(fill, Shape.Round) { Name = "Value", FillAmount = 0 }.Fill());

    /// <summary>What a list shows in place of its entries.</summary>
    public static Node EmptyNotice(string art, string text, Color? color = null) =>
        Column(Metrics.Gap, Art(art, 280), Text(text, TypeScale.Body, color ?? Palette.Mist).Named("Text").Wide(760));

    /// <summary>Plays each time it is activated.</summary>
    public static ParticleEffect Confetti() =>
        new ParticleEffect { Colors = Palette.Confetti, Count = 70, Speed = 2300, Lifetime = 2.4f, Gravity = 1100 }.Floating().Hidden();

    /// <summary>Plays each time it is activated.</summary>
    public static ParticleEffect CoinBurst() =>
        new ParticleEffect { Sprite = Pictures.Art("coin"), Count = 16, ParticleSize = 72, Lifetime = 1.3f, Gravity = 2200 }.Floating().Hidden();

    /// <summary>A sunburst to put behind a prize.</summary>
    public static Image Rays(float size, Color? color = null) => Art("rays", size).Tinted(color ?? Palette.Yellow).Floating();

    private static Shape Bubble(float size) => Disc(size, Palette.Snow.WithAlpha(0.045f));
}
