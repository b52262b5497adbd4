/*
 * Shapes the bodies that SSOData sends: ExchangeTokenData redeems Google's code, and then, as for
 * the other providers, a RegisterSocialData subclass carries the tokens to the account service.
 */
namespace Zembo.Game;

// What is sent for a social sign-in. The providers' bodies differ only in their "authResponse".

public abstract class RegisterSocialData<TAuthResponse>(string platform, string token, TAuthResponse authResponse)
{
    public string token = token;
    public string platform = platform;
    public TAuthResponse authResponse = authResponse;
}

/// <summary>
/// Both values normally come from the redeemed code, not straight from the browser.
/// </summary>
public sealed class RegisterSocialDataGoogle(string accessToken, string idToken)
    : RegisterSocialData<RegisterGoogleAuthResponse>(SSOData.Google, accessToken, new() { id_token = idToken });

/// <summary>
/// SSOData is given the same token for both parameters, so it appears twice in the body.
/// </summary>
public sealed class RegisterSocialDataFacebook(string token, string accessToken)
    : RegisterSocialData<RegisterFacebookAuthResponse>(SSOData.Facebook, token, new() { accessToken = accessToken });

/// <summary>
/// The identity token takes the place that the access token has for the others.
/// </summary>
public sealed class RegisterSocialDataApple(string identityToken, string code)
    : RegisterSocialData<RegisterAppleAuthResponse>(SSOData.Apple, identityToken, new() { authorizationCode = code });

public sealed class RegisterGoogleAuthResponse
{
    public string consumer = SSOData.Consumer;
    public string id_token = "";
}

public sealed class RegisterFacebookAuthResponse
{
    public string consumer = SSOData.Consumer;
    public string accessToken = "";
}

public sealed class RegisterAppleAuthResponse
{
    public string consumer = SSOData.Consumer;
    public string authorizationCode = "";
}

public sealed class ExchangeTokenData
{
    public string client_id = "";
    public string client_secret = "";
    public string code = "";
    /// <summary>
    /// ExchangeCode leaves this as it is; OAuth requires this value when a code is redeemed.
    /// </summary>
    public string grant_type = "authorization_code";
    public string redirect_uri = "";
}
