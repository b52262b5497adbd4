/*
 * Signs the player in through Google, Facebook or Apple. Each Register method waits for
 * AskProvider and passes what it brings to doSocialRegister, which asks SSOData, logs the outcome
 * and ends in Conclude. Facebook takes a detour through FacebookController, which stops at an
 * empty token. Null credentials end the attempt before any account request is made.
 */
namespace Zembo.Game;

// Signing in through a provider's page in the browser.
public sealed partial class SSOController
{
    private const string SocialError = "Hata oluştu.";

    public required List<Node> googleButtons;
    public required List<Node> facebookButtons;
    public required List<Node> appleButtons;

    /// <summary>The headed rows that hold those buttons.</summary>
    public required List<Node> socialSections;

    /// <summary>Lies over the loading overlay while the browser is open, and offers a way out.</summary>
    public required Node browserNotice;

    /// <summary>
    /// Outlives AskProvider because doSocialRegister reads it after the account request. It only
    /// decides whether the event is logged as "register" or "login"; the request is the same.
    /// </summary>
    private bool forRegister;
    /// <summary>
    /// Set only while a provider is being waited for, so cancelling at other times does nothing.
    /// AskProvider clears it before its token source is disposed, as cancelling a disposed source
    /// throws.
    /// </summary>
    private Action? cancelAttempt;

    public async Task RegisterGoogle(bool forRegister) =>
        await OnGoogleRegister(await AskProvider(SocialProvider.Google, forRegister, onError: Loading.Hide));

    /// <summary>
    /// Hands over the running task, not its result: LoginForSSO awaits it and calls back only with
    /// a token that is not empty.
    /// </summary>
    public async Task RegisterFacebook(bool forRegister) =>
        await FacebookController.LoginForSSO(AskProvider(SocialProvider.Facebook, forRegister, onError: Loading.Hide), afterFacebookLogin);

    /// <summary>
    /// A failure here also shows an error on the page, where the other two providers only take the
    /// overlay down.
    /// </summary>
    public async Task RegisterApple(bool forRegister) => await afterLogin(await AskProvider(SocialProvider.Apple, forRegister, AppleError));

    public void HideAppleButtons() => Hide(appleButtons);

    /// <summary>Gives up on a browser page that is still open.</summary>
    public void CancelSocialSignIn() => cancelAttempt?.Invoke();

    private static void Hide(List<Node> nodes) => nodes.ForEach(node => node.Active = false);

    private void HideUnavailableProviders()
    {
        var providers = Host.Facility<ISocialSignIn>();
        if (!providers.IsAvailable(SocialProvider.Apple))
            HideAppleButtons();
        if (!providers.IsAvailable(SocialProvider.Facebook))
            Hide(facebookButtons);
        if (!providers.IsAvailable(SocialProvider.Google) || GameData.instance.IsHuaweiBuild)
            Hide(googleButtons);
        // Has to come last, as it reads the Active flags that the checks above may have cleared.
        // One remaining button keeps all the sections.
        if (!googleButtons.Concat(facebookButtons).Concat(appleButtons).Any(button => button.Active))
            Hide(socialSections);
    }

    /// <summary>With credentials the overlay stays up for the account request; null is an attempt that has ended.</summary>
    private async Task<SocialCredentials?> AskProvider(SocialProvider provider, bool forRegister, Action onError)
    {
        this.forRegister = forRegister;
        currentPage?.HideError();
        Loading.Show();
        Reveal(browserNotice);
        using var attempt = new CancellationTokenSource();
        cancelAttempt = attempt.Cancel;
        try
        {
            // Only a FacilityException becomes null. Any other exception still runs the cleanup in
            // finally, then reaches the caller.
            var credentials = await Host.Facility<ISocialSignIn>().SignIn(provider, attempt.Token);
            if (credentials is null)
                Loading.Hide();
            return credentials;
        }
        catch (FacilityException error)
        {
            Log.Warning($"{provider} sign-in failed: {error.Message}");
            onError();
            return null;
        }
        finally
        {
            (cancelAttempt, browserNotice.Active) = (null, false);
        }
    }

    /// <summary>
    /// The code goes first because registerSocial redeems it, together with the redirect address,
    /// and puts the access token in its place.
    /// </summary>
    private Task OnGoogleRegister(SocialCredentials? user) =>
        user is null ? Task.CompletedTask : doSocialRegister(SSOData.Google, user.AuthorizationCode, user.IdToken, user.RedirectUri);

    private Task afterFacebookLogin(string token) => doSocialRegister(SSOData.Facebook, token, token);

    /// <summary>
    /// The ID token comes first and the code second, the reverse of Google's order.
    /// </summary>
    private Task afterLogin(SocialCredentials? user) =>
        user is null ? Task.CompletedTask : doSocialRegister(SSOData.Apple, user.IdToken, user.AuthorizationCode);

    private void AppleError() => EndWithError(SocialError);

    private async Task doSocialRegister(string platform, string param1, string param2, string redirectUri = "")
    {
        var result = await SSOData.instance.registerSocial(platform, param1, param2, redirectUri);
        LogOutcome(forRegister ? RegisterEvent : LoginEvent, platform, result);
        // After a refusal the e-mail fields are opened as another way in. The check keeps an area
        // that is already open from being animated again.
        if (result != SSOData.Success && !isLoginExpanded)
            ExpandLogin();
        Conclude(result, SocialError);
    }
}
