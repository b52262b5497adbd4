/*
 * Lays out three tiles in a row and keeps the value label of each, so that a result can be written
 * in at any time after construction. AddTile builds a tile and returns only its value label; Show
 * fills the three labels together, and Tint recolours them along with their headers.
 */
namespace Zembo.Game;

/// <summary>A run's right answers, wrong answers and playing time, side by side.</summary>
public sealed class Tally : Node
{
    private const float TileHeight = 136;

    public Tally() : base("Tally")
    {
        this.Tall(TileHeight).AsRow(Metrics.SmallGap);
        Correct = AddTile("Correct", "check", Palette.Go, "Doğru", 1);
        Wrong = AddTile("Wrong", "close", Palette.Stop, "Yanlış", 1);
        // The larger share leaves the time more room than the two counts.
        Duration = AddTile("Time", "clock", Palette.Sky, "Süre", 1.35f);
    }

    public Label Correct { get; }

    public Label Wrong { get; }

    public Label Duration { get; }

    public void Show(int correct, int wrong, int seconds) =>
        (Correct.Text, Wrong.Text, Duration.Text) = ($"{correct}", $"{wrong}", TimeSpan.FromSeconds(seconds).TimeFormatToString());

    /// <summary>Colours the values and their headers.</summary>
    public void Tint(Color color)
    {
        // Walks the tree because the headers are not kept in any property.
        foreach (var label in Below<Label>())
            label.Color = color;
    }

    private Label AddTile(string name, string icon, Gradient face, string header, float share)
    {
        var value = Kit.Line("", TypeScale.Heading, align: Anchor.Left).Named("Text");
        Add(new Shape(Palette.Well, Metrics.Radius).Named(name).Tall(TileHeight).Growing(share).AsRow(20, Insets.Of(24, 0)).With(
            Kit.Disc(72, face).With(Kit.Icon(icon, 44)),
            Kit.Column(-6, Kit.Line(header, TypeScale.Small, align: Anchor.Left).Named("Header"), value)
                .Set(column => column.Layout!.Align = Anchor.Center).Growing()));
        return value;
    }
}
