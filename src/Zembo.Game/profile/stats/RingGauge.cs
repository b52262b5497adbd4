namespace Zembo.Game;

/// <summary>A card with a two-coloured ring: one side fills it clockwise over the other. The whole stands in its middle.</summary>
public sealed class RingGauge : Shape
{
    private const float Diameter = 270;
    private const float Thickness = 40;

    private readonly Side rest;
    private readonly Shape ground;
    private readonly Shape arc;
    private readonly Label whole = Kit.Line("", TypeScale.Title, Palette.Ink).Sized(160, 76).At(Anchor.Center, 0, 16);
    private readonly Label partRate;
    private readonly Label restRate;

    private Share shown;

    /// <param name="unit">What the whole counts.</param>
    /// <param name="partFirst">The legend begins with the side that fills.</param>
    public RingGauge(string title, string unit, Side part, Side rest, bool partFirst = false) : base(Palette.Card, Metrics.Radius)
    {
        (this.rest, ground, arc) = (rest, Ring(rest.Color), Ring(part.Color).Named(part.Name));
        (partRate, restRate) = (Rate(part), Rate(rest));
        Node[] legend = [Legend(rest, restRate), Legend(part, partRate)];
        this.AsRow(56, Insets.Of(48, 0)).With(
            new Node().Sized(Diameter).With(ground, arc, whole, Kit.Line(unit, TypeScale.Small, Palette.SoftInk).At(Anchor.Center, 0, -38)),
            Kit.Column(
                Metrics.SmallGap, [Kit.Line(title, TypeScale.Heading, Palette.Ink, Anchor.Left), .. partFirst ? legend.Reverse() : legend])
                .Growing());
    }

    public void Show(Share share)
    {
        shown = share;
        ground.Color = share.Whole > 0 ? rest.Color : Palette.Line;
        arc.FillAmount = share.Drawn;
        whole.Text = share.Whole.Grouped();
        (partRate.Text, restRate.Text) = ($"%{share.Percent}", $"%{100 - share.Percent}");
    }

    /// <summary>Runs the ring up from empty.</summary>
    public void Sweep() => arc.Set(ring => ring.FillAmount = 0).FillTo(shown.Drawn, 0.9f, Ease.OutCubic);

    private static Shape Ring(Color color) => new Shape(color, Round) { Stroke = Thickness, FillMode = FillMode.Radial }.Fill();

    private static Label Rate(Side side) => Kit.Line("", TypeScale.Heading, side.Color, Anchor.Right).Named(side.RateName);

    private static Node Legend(Side side, Label rate) => Kit.Row(
        Metrics.SmallGap, Kit.Disc(30, side.Color), Kit.Line(side.Caption, TypeScale.Body, Palette.SoftInk, Anchor.Left).Growing(), rate);

    /// <param name="Name">Names its arc.</param>
    /// <param name="RateName">Names its percentage.</param>
    public readonly record struct Side(string Name, string RateName, string Caption, Color Color);
}
