namespace Zembo.Game;

/// <summary>The player at the top of the settings: a button to the profile editor, or for a guest to signing in.</summary>
public sealed class AccountCard : Component
{
    private readonly Label playerName = Kit.Line("", TypeScale.Heading, align: Anchor.Left).Named("Username");
    private readonly Label invitation = Kit.Line("", TypeScale.Caption, align: Anchor.Left).Named("Text");

    public static Button Build()
    {
        var card = new AccountCard();
        return new Button().Named("Account").Raised(Palette.Grape).Tall(220).AsRow(24, new Insets(Left: 24, Right: 40)).With(card).With(
            UserAvatar.OwnView(176),
            Kit.Column(0, card.playerName, card.invitation).Growing(),
            Kit.Disc(84, Palette.Gold).With(Kit.Icon("edit", 48, Palette.Ink)));
    }

    // A saved name comes back from the service only after the card is on screen again.
    protected override void Update()
    {
        playerName.Text = GameData.existing?.currentUser?.username ?? "";
        invitation.Text = SSOData.existing is { activeAndLoggedIn: true } ? "Profilini düzenle" : "Giriş yap, profilini düzenle";
    }
}
