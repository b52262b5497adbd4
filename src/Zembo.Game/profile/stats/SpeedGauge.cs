/*
 * Turns two answer times into a speed between the marks' thresholds and shows it as a bar. Show
 * works out the speed, keeps it and lights the marks; Sweep only replays the bar up to the kept
 * speed, so Show has to come first.
 */
namespace Zembo.Game;

/// <summary>Sets the mean answer time against the slowest, on a bar whose marks light up as it passes them.</summary>
public sealed class SpeedGauge : Shape
{
    /// <summary>
    /// A threshold is both the mark's place along the bar and the speed that lights it, so the two
    /// cannot drift apart.
    /// </summary>
    private static readonly (float Threshold, string Icon, string Caption)[] Marks =
        [(0.05f, "clock", "Sakin"), (0.3f, "target", "Dengeli"), (0.6f, "flame", "Hızlı"), (0.85f, "bolt", "Şimşek")];

    private readonly Label mean = Kit.Line("", TypeScale.Label, Palette.Yellow, Anchor.Right);
    private readonly Shape bar;
    private readonly Image[] marks;

    private float speed;

    public SpeedGauge() : base(Palette.Deep, Metrics.Radius)
    {
        var track = Kit.ProgressBar(Palette.Sunset, 44, Palette.Glass);
        // The rename comes after the lookup, as the fill is found by its first name, "Value".
        bar = track.Find<Shape>("Value").Named("Speed");
        marks = [.. Marks.Select((mark, index) => Kit.Icon(mark.Icon, 68).Named($"{index}").At(new Vector2(mark.Threshold, 1), 0, -34)
            .With(Kit.Line(mark.Caption, TypeScale.Small).Sized(150, 40).At(Anchor.Bottom, 0, -26)))];
        this.AsColumn(Metrics.SmallGap, Insets.Of(48, 0), Anchor.Center).With(
            Kit.Row(Metrics.Gap, Kit.Line("Cevap Hızı", TypeScale.Heading, align: Anchor.Left).Growing(), mean),
            new Node().Tall(120).With(marks),
            track);
    }

    public void Show(float average, float worst)
    {
        // A mean of 3 seconds against a slowest of 12 gives 0.75, which lights the first three
        // marks. A missing time gives 0, which lights none.
        speed = average > 0 && worst > 0 ? 1 - (average / worst) : 0;
        bar.FillAmount = speed;
        mean.Text = average > 0 ? $"Ortalama {average.ToString("0.0", Turkish.Culture)} sn" : "";
        foreach (var (mark, (threshold, _, _)) in marks.Zip(Marks))
            (mark.Color, mark.Alpha) = speed >= threshold ? (Palette.Snow, 1) : (Palette.Snow.Darker(0.3f), 0.4f);
    }

    /// <summary>Runs the bar up from empty.</summary>
    public void Sweep() => bar.Set(fill => fill.FillAmount = 0).FillTo(speed, 0.9f, Ease.OutCubic);
}
