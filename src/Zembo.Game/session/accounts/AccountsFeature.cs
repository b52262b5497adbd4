/*
 * Assembles the sign-in screen: it builds the starter, login and register pages, creates the
 * SSOController with references to their nodes, and hangs them under one SSO node in the overlays.
 * The pages must come first, since several of the controller's fields are filled by path lookups
 * in them.
 */
namespace Zembo.Game;

/// <summary>The sign-in screen's share of the main scene. It also decides what the player sees first.</summary>
public static class AccountsFeature
{
    public static void AddTo(SceneLayers scene)
    {
        var (starter, login, register) = (StarterLayout.Build(), AccountFormLayout.Login(), AccountFormLayout.Register());
        // Each list holds the login page's node and then the register page's, so the controller
        // gets both copies of a provider's button together.
        List<Node> OnBothForms(string name) => [login.transform.Find(name), register.transform.Find(name)];

        var screen = new SSOController
        {
            pages = new() { [SSOController.Starter] = starter, [SSOController.Login] = login, [SSOController.Register] = register },
            cover = Kit.Backdrop().Blocking().Faded().Hidden(),
            backButton = Kit.BackButton(() => SSOController.instance.BackButton()).Pin(Anchor.TopLeft, Metrics.Margin, -40).Hidden(),
            loginFieldsRect = login.transform.Find("Fields"),
            loginHiddenObjects = [login.transform.Find("Fields/Password"), login.transform.Find("Fields/Submit")],
            loginEmailField = login.transform.Find<InputField>("Fields/Email"),
            registerReadPolicy = register.transform.Find<Toggle>("Fields/Consent"),
            googleButtons = OnBothForms("Social/Google"),
            facebookButtons = OnBothForms("Social/Facebook"),
            appleButtons = OnBothForms("Social/Apple"),
            socialSections = OnBothForms("Social"),
            browserNotice = scene.Top.Add(BrowserNotice()),
        };
        scene.Overlays.Add(new Node("SSO").With(screen)
            .With(screen.cover, starter.transform, login.transform, register.transform, screen.backButton));
    }

    /// <summary>
    /// Goes into the scene's top layer, not under the SSO node. It is built while the controller's
    /// initializer is still running, and its button reads SSOController.instance only when clicked.
    /// </summary>
    private static Shape BrowserNotice() => Kit.Box(
            Kit.Text("Tarayıcıda açılan sayfada girişini tamamla.", TypeScale.Body, Palette.Ink),
            Kit.Button("Vazgeç", Palette.Grape).OnClick(() => SSOController.instance.CancelSocialSignIn()))
        .Named("BrowserNotice").At(Anchor.Center, 0, 420).Hidden();
}
