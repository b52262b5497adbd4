/*
 * Lays a player card over a vacancy sign and switches between them. Vacate shrinks the card to
 * nothing and shows the sign; Take hides the sign, fills the card and pops it in.
 */
using Zembo.Rooms;

namespace Zembo.Game;

/// <summary>A place on a search page: a pulsing question mark until a player takes it.</summary>
public sealed class SearchSeat : Node
{
    private const int NameLimit = 11;

    private readonly PlayerCard card;
    private readonly Node vacancy;
    private readonly Node ripple;
    private readonly Node ownMark = Kit.Tag("SEN", Palette.Yellow).Named("Imame").At(Anchor.Top, 0, -4);
    private Tween? pulse;

    public SearchSeat(string name, float size, TextStyle style)
    {
        card = new PlayerCard(size, style, NameLimit).Named(name).Scaled(0);
        card.Portrait.Add(ownMark);
        ripple = new Shape(Palette.Snow.WithAlpha(0.5f), Shape.Round) { Stroke = 6 }.Fill();
        vacancy = Kit.Disc(size * 0.78f, Palette.Well).At(Anchor.Center, 0, style.Size * 0.68f)
            .With(ripple, Kit.Text("?", TypeScale.Hero with { Size = size * 0.42f }, Palette.Snow.WithAlpha(0.75f)));
        this.With(vacancy, card.Fill());
    }

    public void Vacate()
    {
        // A pop-in that is still running would go on scaling the card after it was set to zero.
        card.KillTweens();
        card.Scaled(0);
        vacancy.Active = true;
        // Built on the first call only, so repeated searches do not stack loops on the same
        // ripple.
        pulse ??= ripple.Sequence().Append(ripple.ScaleTo(1.35f, 1.4f)).Join(ripple.FadeTo(0, 1.4f, Ease.InQuad)).Loop();
    }

    public void Take(PlayerState player)
    {
        vacancy.Active = false;
        // Set on each take, since another search may put a different player here.
        ownMark.Active = CustomMultiGame.IsMe(player);
        card.Show(player);
        card.PopIn();
        AudioManager.Play("OpponentFound");
    }
}
