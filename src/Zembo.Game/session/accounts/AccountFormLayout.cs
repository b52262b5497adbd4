/*
 * Builds the login and register pages as node trees and wires their buttons to SSOController.
 * Login and Register each make their own fields, heading and link, and Form joins these with an
 * error strip and the provider buttons into an SSOPage. Node names matter here: AccountsFeature
 * looks nodes up by paths such as Fields/Password, so a rename must be made in both places.
 */
namespace Zembo.Game;

/// <summary>The two pages with a form: a heading, a box of fields, the providers, and a link to the other page.</summary>
public static class AccountFormLayout
{
    private const float FormWidth = 960;
    private const float SectionGap = 40;

    /// <summary>
    /// Read inside the click and submit handlers, not during building, because AccountsFeature
    /// builds these pages before it creates the controller.
    /// </summary>
    private static SSOController Screen => SSOController.instance;

    public static SSOPage Login()
    {
        // The column starts only as tall as the e-mail field, with the password and the button
        // hidden. AccountsFeature hands the column and both hidden nodes to the controller.
        var fields = new Node("Fields").Tall(SSOController.CollapsedLoginHeight).AsColumn(Metrics.Gap).With(
            EmailField().Tall(SSOController.CollapsedLoginHeight),
            PasswordField("Şifre").Hidden(),
            Kit.Spring(),
            Kit.Button("Giriş Yap", Palette.Gold).Named("Submit").Hidden());
        var heading = Heading(Kit.Art("login", 420), "Tekrar hoş geldin!", "Giriş yap, kaldığın yerden devam et.");
        var link = Kit.LinkButton("Hesabın yok mu? Hemen oluştur", Palette.Yellow).OnClick(() => Screen.GoToRegisterStart());
        return Form(SSOController.Login, heading, fields, link, () => Screen.DoLogin());
    }

    public static SSOPage Register()
    {
        const string consent = "Yenilik ve kampanyalardan e-posta ile haberdar olmak istiyorum.";
        var fields = Kit.Column(
            Metrics.Gap,
            Kit.Input("İsim", "user").Named(SSOPage.Name),
            EmailField(),
            PasswordField("Şifre (en az 6 karakter)"),
            Kit.Row(
                Metrics.Gap,
                Kit.CheckBox(consent).Named("Consent"),
                Kit.Text(consent, TypeScale.Caption, Palette.SoftInk, Anchor.Left).Growing()).Tall(96),
            Kit.Button("Kayıt Ol", Palette.Gold).Named("Submit")).Named("Fields");
        var heading = Heading(Kit.Art("friends", 250), "Aramıza katıl!", "Puanların ve unvanların hep seninle kalsın.");
        var link = Kit.LinkButton("Zaten hesabın var mı? Giriş yap", Palette.Yellow).OnClick(() => Screen.GoToLogin());
        return Form(SSOController.Register, heading, fields, link, () => Screen.DoRegister());
    }

    private static SSOPage Form(string name, Node heading, Node fields, Node link, Action submit)
    {
        // Inputs below the fields are found by type, so a field added to either form gets the
        // submit handler and an entry in InputFields without further wiring.
        var inputs = fields.Below<InputField>().ToList();
        inputs.ForEach(input => input.Submitted += submit);
        fields.Find<Button>("Submit").OnClick(submit);

        var error = Kit.Text("", TypeScale.Caption).Named("Error").Fill(96, 4, Metrics.Gap, 4);
        var plate = new Shape(Palette.Red, Metrics.SmallRadius).Fill(-20, -12, -20, -12).Clipping()
            .With(Kit.Icon("info", 48).At(Anchor.Left, 60), error);
        // The strip starts at the hidden size and faded out, and is returned as ErrorRect with its
        // text as Error, so the page's holder can reveal it.
        var strip = new Node { Size = SSOPage.HiddenErrorSize }.Faded().With(plate);

        // Unnamed, the box stays out of the fields' paths.
        var box = Kit.Box(strip, fields).Named("").Wide(FormWidth);
        var page = new Node(name).Fill().Hidden().AsColumn(SectionGap, Insets.Of(Metrics.Margin, 0), Anchor.Center)
            .With(heading, box, Providers(forRegister: name == SSOController.Register), link.Wide(FormWidth));
        var named = inputs.ConvertAll(input => new SSOInputField(input.Name, input));
        return new SSOPage { transform = page, ErrorRect = strip, Error = error, InputFields = named };
    }

    /// <summary>
    /// The wrapper takes the art's size, not that of the rays, which are 1.9 times as wide: art 400
    /// wide gets rays of 760.
    /// </summary>
    private static Node Heading(Image art, string title, string invitation) => Kit.Column(
        4,
        new Node { Size = art.Size }.With(Kit.Rays(art.Size.X * 1.9f, Palette.Lilac.WithAlpha(0.5f)), art),
        Kit.Line(title, TypeScale.Display),
        Kit.Line(invitation, TypeScale.Caption, Palette.Mist));

    private static InputField EmailField() => Kit.Input("E-posta", "mail").Named(SSOPage.Email);

    private static InputField PasswordField(string placeholder) =>
        Kit.Input(placeholder, "lock").Named(SSOPage.Password).Set(input => input.IsMasked = true);

    private static Node Providers(bool forRegister) => Kit.Column(
        Metrics.Gap,
        Kit.Row(Metrics.Gap, Rule(), Kit.Line("ya da şununla devam et", TypeScale.Caption, Palette.Mist), Rule()),
        Kit.EvenRow(
            Metrics.SmallGap,
            Provider("Google", "provider_a").OnClick(() => Screen.RegisterGoogle(forRegister)),
            Provider("Facebook", "provider_b").OnClick(() => Screen.RegisterFacebook(forRegister)),
            Provider("Apple", "provider_c").OnClick(() => Screen.RegisterApple(forRegister)))).Named("Social").Wide(FormWidth);

    private static Shape Rule() => new Shape(Palette.Glass, Shape.Round).Tall(4).Growing();

    /// <summary>
    /// The name serves as both the caption and the node name, so changing a caption also changes a
    /// path such as Social/Google that AccountsFeature looks up.
    /// </summary>
    private static TextButton Provider(string name, string icon) =>
        new TextButton(name, TypeScale.Label, Palette.Snow) { Name = name, Color = Palette.Glass }.WithIcon(icon).Tall(116);
}
