/*
 * Draws a round joker and raises onClick when it is activated. It decides nothing itself: the
 * caller sets the price, the used and armed looks and whether it can be pressed, and these
 * settings are independent of one another.
 */
namespace Zembo.Game;

/// <summary>A round joker with its price underneath.</summary>
public sealed class JokerButton : Control
{
    private const float Diameter = 144;

    private readonly Label price = Kit.Line("", TypeScale.Small, Palette.Ink).Named("Price");
    private readonly Image coin = Kit.Art("coin", 40);
    private readonly Image spent = Kit.Icon("check", 36, Palette.Ink).Hidden();

    public JokerButton(string name, string icon, string spoken)
    {
        // Coin, tick and price share one row, and ShowPrice switches between the tick and the
        // other two.
        var tag = new Shape(Palette.Card, Round).Sized(148, 52).AsRow(8).With(coin, spent, price);
        this.Named(name).Spoken(spoken).Sized(Diameter).Raised(Palette.Grape, Round, lip: 8)
            .With(Selected, Kit.Icon(icon, 84).At(Anchor.Center, 0, 8), tag.At(Anchor.Bottom, 0, -4));
    }

    public event Action? onClick;

    /// <summary>The ring around a joker that is waiting to take effect.</summary>
    public Shape Selected { get; } = new Shape(Palette.Yellow, Round) { Name = "Selected", Stroke = 10 }.Inset(-12).Hidden();

    public bool interactable
    {
        get => Interactable;
        set => Interactable = value;
    }

    /// <summary>
    /// The price text is written even for a used joker, although the tick then stands in its place.
    /// </summary>
    public void ShowPrice(int coins, bool isUsed)
    {
        price.Text = coins.Grouped();
        price.Active = coin.Active = !isUsed;
        spent.Active = isUsed;
    }

    /// <summary>An armed joker stays bright although it cannot be pressed again.</summary>
    public void ShowArmed(bool isArmed) => (Selected.Active, DisabledAlpha) = (isArmed, isArmed ? 1 : 0.45f);

    public override void Activate()
    {
        // Returns to full size first, so that a quick second press does not punch from a
        // half-finished scale.
        this.Scaled(1).PunchScale(0.22f, 0.35f);
        onClick?.Invoke();
    }
}
