/*
 * Runs e-mail login and registration on the page that is showing. Submit clears the old error and
 * starts a flow, which checks the fields, raises the loading overlay, asks SSOData, logs the
 * outcome and ends in Conclude; that either shows a refusal or leaves the screen. The social
 * sign-ins end through the same LogOutcome and Conclude. The login page also has a collapsed and
 * an expanded form: isLoginExpanded tells them apart, Update and a refused social sign-in expand
 * it, and SwitchTo collapses it again.
 */
using System.Text.RegularExpressions;

namespace Zembo.Game;

// The e-mail forms.
public sealed partial class SSOController
{
    /// <summary>Has no anchors: a match anywhere in a text passes.</summary>
    public const string emailRegex = "([a-zA-Z0-9]{1,20})[@]([a-zA-Z0-9]{2,15})[.]([a-zA-Z0-9]{2,10})";

    public const float CollapsedLoginHeight = 120;
    public const float LoginGrowth = 360;

    /// <summary>
    /// The message in RegisterFlow spells out this number, so the two have to change together.
    /// </summary>
    private const int ShortestPassword = 6;
    private const string EmailPlatform = "email";
    private const string LoginEvent = "login";
    private const string RegisterEvent = "register";
    private const string NoEmail = "Lütfen bir e-posta adresi girin";

    public required Node loginFieldsRect;
    public required List<Node> loginHiddenObjects;
    public required InputField loginEmailField;
    /// <summary>
    /// Its state goes to the service as allowEmail and does not hold up a registration. SwitchTo
    /// turns it off whenever the register page is entered.
    /// </summary>
    public required Toggle registerReadPolicy;

    public bool isLoginExpanded { get; private set; }

    public static bool IsEmail(string text) => EmailPattern().IsMatch(text);

    /// <summary>
    /// Accepts one or more of A to Z, a to z and whitespace. RegisterFlow asks only after a
    /// refusal, to pick the message, so a name that fails is still sent.
    /// </summary>
    public static bool IsValidName(string name) => NamePattern().IsMatch(name);

    /// <summary>
    /// The hidden fields come at once and are uncovered as the area grows. Shown only at the end, the password would be out of
    /// reach for a Tab pressed meanwhile, which would land on a provider's button.
    /// </summary>
    public void ExpandLogin()
    {
        // Set before the animation ends, because Update calls this method in every frame in which
        // the e-mail field has focus and the flag is still false.
        isLoginExpanded = true;
        loginHiddenObjects.ForEach(Reveal);
        loginFieldsRect.Clips = true;
        // Grows to 120 + 360 = 480. Clipping lasts only as long as the growth, so that fields not
        // yet uncovered stay out of sight.
        loginFieldsRect.SizeTo(new Vector2(Node.Auto, CollapsedLoginHeight + LoginGrowth), 0.5f)
            .OnComplete(() => loginFieldsRect.Clips = false);
    }

    public void DoLogin() => Submit(LoginFlow);

    public void DoRegister() => Submit(RegisterFlow);

    [GeneratedRegex(emailRegex)]
    private static partial Regex EmailPattern();

    [GeneratedRegex(@"^[A-Za-z\s]+$")]
    private static partial Regex NamePattern();

    private static void Reveal(Node node)
    {
        node.Active = true;
        node.Faded(0.2f).FadeTo(1, Metrics.ExitSeconds);
    }

    /// <summary>
    /// The result doubles as error_type, even on success. A login refused for too many attempts
    /// gives is_social 0, success 0 and error_type "TooManyAttempts".
    /// </summary>
    private static void LogOutcome(string name, string platform, string result) => QorvaAnalytics.Log(
        name,
        ("is_social", platform == EmailPlatform ? 0 : 1),
        ("platform", platform),
        ("success", result == SSOData.Success ? 1 : 0),
        ("error_type", result));

    private void CollapseLogin()
    {
        loginHiddenObjects.ForEach(node => node.Active = false);
        // A growth that is still running would otherwise carry on over the collapsed height set
        // below.
        loginFieldsRect.KillTweens();
        loginFieldsRect.Clips = false;
        loginFieldsRect.Tall(CollapsedLoginHeight);
        isLoginExpanded = false;
    }

    /// <summary>
    /// Does nothing until the screen has been opened. The flow is not awaited, so the click returns
    /// at once and the flow reports its own result.
    /// </summary>
    private void Submit(Func<SSOPage, Task> flow)
    {
        if (currentPage is not { } page)
            return;

        page.HideError();
        flow(page).Forget();
    }

    private async Task LoginFlow(SSOPage page)
    {
        var (email, password) = (page.TextOf(SSOPage.Email), page.TextOf(SSOPage.Password));
        // A valid e-mail inside this branch means that the password is the empty one, which is how
        // the message is chosen. The overlay is not up yet, so ShowError is enough.
        if (!IsEmail(email) || password.Length == 0)
        {
            page.ShowError(IsEmail(email) ? "Lütfen şifrenizi girin" : NoEmail);
            return;
        }

        Loading.Show();
        var result = await SSOData.instance.login(email, password);
        LogOutcome(LoginEvent, EmailPlatform, result);

        // After too many wrong passwords the right one is refused too, and only the service knows until when.
        var advice = result == SSOData.TooManyAttempts ? SSOData.instance.loginAdvice : "";
        Conclude(result, advice is "" ? "E-Posta veya şifre hatalı." : advice);
    }

    private async Task RegisterFlow(SSOPage page)
    {
        var (email, name, password) = (page.TextOf(SSOPage.Email), page.TextOf(SSOPage.Name), page.TextOf(SSOPage.Password));
        if (!IsEmail(email) || name.Length == 0)
        {
            page.ShowError(IsEmail(email) ? "Lütfen isminizi girin" : NoEmail);
            return;
        }

        Loading.Show();
        if (await SSOData.checkUsername(name) is not { } hasBadWord)
            return;

        // The first match wins: a forbidden name hides any password complaint, and an empty
        // password is told apart from a short one. Five characters are refused; six fall through
        // to null and the registration goes on.
        var complaint = (hasBadWord, password.Length) switch
        {
            (true, _) => "Lütfen isminizi özel karakterler ve yasaklı kelimeler kullanmadan giriniz.",
            (_, 0) => "Lütfen şifre girin",
            (_, < ShortestPassword) => "Şifreniz en az 6 karakter olmalıdır.",
            _ => null,
        };
        if (complaint is not null)
        {
            EndWithError(complaint);
            return;
        }

        var result = await SSOData.instance.register(email, name, password, registerReadPolicy.IsOn);
        Log.Info(result);
        LogOutcome(RegisterEvent, EmailPlatform, result);
        Conclude(result, IsValidName(name) ? "Bu bilgilerle kayıtlı kullanıcı mevcut." : "Kullanıcı ismi özel karakter içeremez!");
    }

    /// <summary>
    /// Expects the overlay to be up and takes it down on both paths. The refusal text is used only
    /// when the result is not Success.
    /// </summary>
    private void Conclude(string result, string refusal)
    {
        if (result != SSOData.Success)
        {
            EndWithError(refusal);
            return;
        }

        currentPage?.HideError();

        // A link or a notification may have closed the screen meanwhile, and the page that it opened stays.
        if (isShowing)
            SkipSSO();
        Loading.Hide();
    }

    private void EndWithError(string text)
    {
        currentPage?.ShowError(text);
        Loading.Hide();
    }
}
