/*
 * Builds the sign-in screen's first page: the title, a picture, a slogan and three buttons that
 * lead to registering, to logging in or past the screen. The buttons hold no logic of their own
 * and call SSOController. The page has no input fields and no error strip, so ShowError and
 * HideError do nothing on it.
 */
namespace Zembo.Game;

/// <summary>The welcome that a new player sees after the splash.</summary>
public static class StarterLayout
{
    /// <summary>
    /// Shared by the buttons and the picture. An outer subject sits 385 from the centre and is 136
    /// wide, so it reaches 385 + 68 = 453, inside the half width of 480.
    /// </summary>
    private const float ContentWidth = 960;

    /// <summary>
    /// Read only when a button is clicked, so Build does not need the controller to exist.
    /// </summary>
    private static SSOController Screen => SSOController.instance;

    public static SSOPage Build() => new()
    {
        transform = new Node(SSOController.Starter).Fill().Hidden().AsColumn(Metrics.Gap, Metrics.Margin).With(
            Kit.Spring(),
            new Image(Pictures.Get("logo/title")).Sized(696, 180).Spoken("Zembo"),
            Champions(),
            Kit.Column(
                Metrics.SmallGap,
                Kit.Text("Bilgine güveniyor musun?", TypeScale.Title),
                Kit.Text("Soruları bil, unvanları topla,\narkadaşlarınla canlı yarış!", TypeScale.Body, Palette.Mist)),
            Kit.Spring(),
            Kit.Button("Hesap Oluştur", Palette.Gold).WithIcon("add_user").Wide(ContentWidth).OnClick(() => Screen.GoToRegisterStart()),
            Kit.Button("Giriş Yap", Palette.Paper).WithIcon("user").Wide(ContentWidth).OnClick(() => Screen.GoToLogin()),
            Kit.GlassButton("Hesap Açmadan Oyna").WithIcon("play").Wide(ContentWidth).OnClick(() => Screen.SkipSSOButton()),
            Kit.Spring(0.3f)),
    };

    /// <summary>Players around a cup, with the game's subjects in the air.</summary>
    private static Node Champions() => new Node().Sized(ContentWidth, 700).With(
        Kit.Rays(980, Palette.Lilac.WithAlpha(0.5f)),
        Kit.Disc(540, Palette.FaintGlass),
        Kit.Art("cup_gold", 440).At(Anchor.Center, 0, 10),
        Player("female_1", Palette.Berry).At(Anchor.Center, -320, -170).Rotated(8),
        Player("male_0", Palette.Sky).At(Anchor.Center, 320, -170).Rotated(-8),
        Subject("cografya", Palette.Go).At(Anchor.Center, -385, 90),
        Subject("bilim", Palette.Sky).At(Anchor.Center, -250, 255),
        Subject("sanat", Palette.Berry).At(Anchor.Center, 250, 255),
        Subject("tarih", Palette.Gold).At(Anchor.Center, 385, 90));

    /// <summary>
    /// The face is 24 smaller than the card under it, which leaves a rim.
    /// </summary>
    private static Shape Player(string avatar, Gradient face) => Kit.Disc(270, Palette.Card)
        .With(Kit.Disc(246, face).With(new Image(Pictures.Get($"avatars/{avatar}")) { Radius = Shape.Round }));

    private static Shape Subject(string picture, Gradient face) =>
        new Shape().Raised(face, Shape.Round, lip: 8).Sized(136).With(Kit.Picture(Pictures.Get($"categories/{picture}"), 80));
}
