namespace Zembo.Game;

/// <summary>A card of the carousel. It grows towards the middle, and only there shows its name.</summary>
public sealed class Example03ScrollViewCell : Button
{
    private const float SideScale = 0.66f;
    private const float SideTilt = -6;

    private readonly int index;
    private readonly Node message;

    public Example03ScrollViewCell(Example03CellDto card, int index)
    {
        (itemData, this.index) = (card, index);
        message = Kit.Card(Round).DockBottom(112, bottom: 56, sides: 40)
            .With(Kit.Line(card.name, TypeScale.Title, card.color).Named("Text").Fill(left: 24, right: 24));
        this.Raised(Palette.Shading, Metrics.SheetRadius, lip: 16).Tinted(card.color).Named(card.category).Spoken(card.name)
            .Sized(540, 700).At(Anchor.Left, (index + 0.5f) * Example03ScrollView.Step)
            .With(Kit.Disc(420, Palette.Glass).At(Anchor.Center, 0, 80).With(Kit.Picture(card.image, 280)), message);

        // The keyboard turns the carousel by its arrows: walking over the cards would choose each in turn.
        Focusable = false;
    }

    public Example03CellDto itemData { get; }

    /// <summary>1 in the middle, 0 from a whole step away.</summary>
    public float Prominence { get; private set; }

    /// <param name="position">The carousel's, in cards.</param>
    public void UpdatePosition(float position)
    {
        var side = Math.Clamp(index - position, -1, 1);
        Prominence = 1 - Math.Abs(side);
        this.Scaled(float.Lerp(SideScale, 1, Prominence)).Rotated(side * SideTilt);
        message.Alpha = Math.Max((Prominence * 2) - 1, 0);
    }
}
