/*
 * Builds the loading overlay faded and hidden, ready for Loading to fade in, with pictures cycling
 * inside a spinning arc.
 */
namespace Zembo.Game;

public static class LoadingLayout
{
    private static readonly string[] Subjects = ["cografya", "bilim", "tarih", "sanat", "sinema", "spor", "kultur"];

    public static Node Build()
    {
        // The order here is the cycling order; the first picture also fills the disc until the
        // first tick.
        var pictures = Subjects.Select(subject => Pictures.Get($"categories/{subject}")).ToList();
        var spinner = new Shape(Palette.Yellow, Shape.Round) { Stroke = 14, FillMode = FillMode.Radial, FillAmount = 0.3f }.Sized(264);
        spinner.RotateBy(-360, 1, Ease.Linear).Loop();

        var overlay = Kit.Scrim().Named("Loading").Faded().Hidden().With(
            Kit.Disc(212, Palette.Grape).With(Kit.Picture(pictures[0], 120).With(new LoadingAnimation { categories = pictures })),
            spinner,
            Kit.Text("Yükleniyor", TypeScale.Strong).At(Anchor.Center, 0, -200));
        // The overlay both carries Loading and is the shape it fades.
        return overlay.With(new Loading { loadingObject = overlay });
    }
}
