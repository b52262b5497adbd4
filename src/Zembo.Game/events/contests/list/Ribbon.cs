/*
 * Draws the state band of a contest card from one of four fixed looks; Show can be called again
 * whenever the state changes, as it replaces face, text, icon and colours together.
 */
namespace Zembo.Game;

/// <summary>The band on a contest card's edge that says what state the contest is in.</summary>
public sealed class Ribbon : Shape
{
    public static readonly Look ribbonActive = new("YENİ", "star_filled", Palette.Gold);
    public static readonly Look ribbonUpComing = new("YAKINDA", "calendar", Palette.Berry);
    public static readonly Look ribbonCompleted = new("SONA ERDİ", "flag", Palette.Silver);
    public static readonly Look ribbonResults = new("AÇIKLANDI", "trophy", Palette.Go);

    private readonly Image icon = Kit.Picture(null, 40);
    private readonly Label text = Kit.Line("", TypeScale.Small).Named("Text");

    public Ribbon() => this.Named("Ribbon").Tall(68).Floating().AsRow(10, Insets.Of(24, 0)).With(icon, text);

    public void Show(Look look)
    {
        // Also brings back a ribbon that was hidden.
        this.Raised(look.Face, radius: 18, lip: 7).Active = true;
        (text.Text, icon.Sprite) = (look.Text, Pictures.Icon(look.Icon));
        // Taken from the face rather than stored in the look, so a new look needs no text colour
        // of its own.
        text.Color = icon.Color = Palette.TextOn(look.Face);
    }

    public sealed record Look(string Text, string Icon, Gradient Face);
}
