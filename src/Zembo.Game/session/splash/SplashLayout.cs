/*
 * Builds the start-up scene's node tree and the SplashScreen component that animates it. Build
 * creates the animated parts in their starting state, gives them to the component, and then places
 * those same instances in the tree, so the component moves what is on screen. Emblem and Satellite
 * draw the decorated mark above the title.
 */
namespace Zembo.Game;

public static class SplashLayout
{
    private const float TitleScale = 0.76f;
    private const float OrbitRadius = 370;

    private static readonly (string Picture, Gradient Face)[] Subjects =
    [
        ("cografya", Palette.Go), ("bilim", Palette.Sky), ("tarih", Palette.Gold), ("sanat", Palette.Berry),
        ("spor", Palette.Go), ("sinema", Palette.Stop), ("kultur", Palette.Grape),
    ];

    public static Node Build()
    {
        // Made before the component because the component holds it, while its click handler in
        // turn needs the finished component.
        var restart = Kit.Button("Yeniden Başlat", Palette.Gold).WithIcon("refresh").Named("Restart");
        // Parts start at scale 0, faded or unfilled, since PlayIntro only animates towards the
        // visible state.
        var splash = new SplashScreen
        {
            makerLogo = Emblem().At(Anchor.Center, 0, 250).Faded(),
            titleLetter1 = TitlePart("letter_z", 240).Scaled(0),
            titleLetter2 = TitlePart("letter_e", 240).Scaled(0),
            titleLetter3 = TitlePart("letter_m", 240).Scaled(0),
            titleWord = TitlePart("word_bo", 440).Faded(),
            barBG = new Shape(Palette.Lilac, Shape.Round).Faded(),
            bar = new Shape(Palette.Sunset, Shape.Round) { Name = "Bar", FillAmount = 0 }.Inset(8),
            loadingText = Kit.RichText("", TypeScale.Strong).Named("LoadingText").Faded(),
            restartButton = restart.Hidden(),
        };
        restart.OnClick(splash.Restart);

        return new Node("Splash").With(splash).With(
            Kit.Backdrop(Palette.Deep),
            splash.makerLogo,
            Kit.Row(0, splash.titleLetter1, splash.titleLetter2, splash.titleLetter3, splash.titleWord).At(Anchor.Center, 0, -190),
            new Node().DockBottom(52, bottom: 370, sides: 160).With(splash.barBG, splash.bar),
            splash.loadingText.DockBottom(64, bottom: 280, sides: Metrics.Margin),
            restart.Wide(560).Pin(Anchor.Bottom, 0, 110));
    }

    private static Image TitlePart(string name, float width) =>
        new Image(Pictures.Get($"logo/{name}")).Sized(width * TitleScale, 300 * TitleScale);

    /// <summary>The maker's mark in a sunburst, under an arch of the game's subjects.</summary>
    private static Node Emblem() => new Node("MakerLogo").Sized(2 * OrbitRadius)
        .With(Kit.Rays(1080, Palette.Lilac.WithAlpha(0.5f)), Kit.Disc(540, Palette.FaintGlass))
        .With(Kit.Picture(Pictures.Get("logo/maker"), 440))
        .With(Subjects.Select((subject, index) => Satellite(subject.Picture, subject.Face, index)));

    private static Shape Satellite(string picture, Gradient face, int index)
    {
        // Centres the arch on the top, in steps of 34 degrees: with seven subjects, index 0 gives
        // -102, index 3 gives 0 and index 6 gives 102.
        var fromTop = (index - ((Subjects.Length - 1) / 2f)) * 34;
        // The sine goes to x and the cosine to y because the angle is measured from the top: 0
        // degrees lands at (0, 370).
        var (x, y) = MathF.SinCos(float.DegreesToRadians(fromTop));
        var disc = new Shape().Raised(face, Shape.Round, lip: 8).Sized(148).At(Anchor.Center, x * OrbitRadius, y * OrbitRadius)
            .With(Kit.Picture(Pictures.Get($"categories/{picture}"), 88));
        // Discs pop up one after another, from 0.2 s for the first to 0.68 s for the seventh. This
        // starts at building, apart from PlayIntro.
        disc.Scaled(0).ScaleTo(1, Metrics.EnterSeconds, Ease.OutBack(2.5f)).After(0.2f + (index * 0.08f));
        return disc;
    }
}
