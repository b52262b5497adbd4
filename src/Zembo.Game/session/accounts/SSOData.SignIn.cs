namespace Zembo.Game;

// The ways into an account. Each gives Success or the name of an error.
public sealed partial class SSOData
{
    public const string Success = "success";
    public const string Undefined = "undefined";
    public const string Consumer = "game";
    public const string Google = "google";
    public const string Facebook = "facebook";
    public const string Apple = "apple";

    /// <summary>The service's refusal after too many wrong passwords; its text says when to try again.</summary>
    public const string TooManyAttempts = "TooManyAttempts";

    private const string RegisterError = "register error :";

    /// <summary>The text of the last refusal of a login that the service worded for the player, or empty.</summary>
    public string loginAdvice { get; private set; } = "";

    public async Task<string> login(string email, string password)
    {
        var reply = await RequestSession("/user/login", new LoginData { email = email, password = password });
        loginAdvice = reply.Advice;
        if (reply.Data is null)
            Log.Warning(reply.FailureText);
        return await Finish(reply, "login error :");
    }

    public async Task<string> register(string email, string name, string password, bool allowEmail)
    {
        var device = Host.Facility<IDevice>().Id;
        var body = new RegisterData { name = name, email = email, password = password, deviceID = device, iys = { state = allowEmail } };
        return await Finish(await RequestSession("/user/register", body), RegisterError);
    }

    /// <summary>Signs in or registers in one step.</summary>
    /// <param name="param1">Google's authorization code, Facebook's access token or Apple's identity token.</param>
    /// <param name="param2">Google's ID token, Facebook's access token again or Apple's authorization code.</param>
    /// <param name="redirectUri">Where Google sent its code; a code is redeemed only with that address.</param>
    public async Task<string> registerSocial(string platform, string param1, string param2, string redirectUri = "")
    {
        if (platform == Google)
        {
            var exchange = await ExchangeCode(param1, redirectUri);
            if (exchange.Data is not { } tokens)
                return Refused(exchange.ErrorName, RegisterError);

            // A sign-in in the browser brings no ID token of its own: it comes with the redeemed code.
            (param1, param2) = (tokens.access_token, tokens.id_token is { Length: > 0 } id ? id : param2);
        }

        object body = platform switch
        {
            Google => new RegisterSocialDataGoogle(param1, param2),
            Facebook => new RegisterSocialDataFacebook(param1, param2),
            Apple => new RegisterSocialDataApple(param1, param2),
            _ => throw new ArgumentException($"There is no provider \"{platform}\".", nameof(platform)),
        };
        return await Finish(await RequestSession("/user/registersocial", body), "register social error :");
    }

    private static string Refused(string error, string logPrefix)
    {
        Log.Warning(logPrefix + error);
        return error;
    }

    private Task<Reply<SSOSession>> RequestSession(string path, object body) => Post<SSOSession>($"{path}?consumer={Consumer}", body);

    private Task<Reply<GoogleAccessToken>> ExchangeCode(string code, string redirectUri)
    {
        var body = new ExchangeTokenData
        {
            client_id = settings.webClientId,
            client_secret = settings.webClientSecret,
            code = code,
            redirect_uri = redirectUri,
        };
        return Send<GoogleAccessToken>(new WebRequest(HttpMethod.Post, settings.tokenURL) { Body = Json.Write(body) });
    }

    private async Task<string> Finish(Reply<SSOSession> reply, string logPrefix)
    {
        if (reply.Data is null)
            return Refused(reply.ErrorName, logPrefix);

        currentSession = reply.Data;
        sessionToken = currentSession.session.sessionToken;
        await info(startSession: true);
        if (!activeAndLoggedIn)
            return Refused(Undefined, logPrefix);

        // Without a new game session the name would go to the guest who was playing before.
        if (!GameData.instance.hasError)
            GameData.instance.SaveUserData(currentUser!.name);
        return Success;
    }
}
