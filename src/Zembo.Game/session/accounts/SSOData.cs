namespace Zembo.Game;

/// <summary>The client of the account service, and the account as the rest of the game sees it.</summary>
public sealed partial class SSOData : Singleton<SSOData>
{
    public const string TokenKey = "SessionToken";
    public const string IdKey = "SSO_userid";

    private readonly GameSettings settings = Host.Facility<GameSettings>();

    /// <summary>The account's user id; null for a guest.</summary>
    public static string? qorvaId
    {
        get => Stored.Settings.GetString(IdKey) is { Length: > 0 } id ? id : null;
        private set => Stored.Settings.SetString(IdKey, value ?? "");
    }

    public SSOUser? currentUser { get; private set; }

    public SSOSession? currentSession { get; private set; }

    /// <summary>The service has confirmed the account's session in this run.</summary>
    public bool activeAndLoggedIn { get; private set; }

    /// <summary>The root of the account's web pages.</summary>
    public string ssoURL => GameData.instance.isTestBuild ? settings.testURL : settings.prodURL;

    public string baseURL => ssoURL + "api";

    public string sessionToken { get => Stored.Secrets.GetString(TokenKey); private set => Stored.Secrets.SetString(TokenKey, value); }

    /// <summary>A token is held, confirmed or not.</summary>
    public bool IsLoggedIn => sessionToken.Length > 0;

    /// <summary>Confirms or clears the stored account, if there is one.</summary>
    public static Task CheckSSOToken() => existing is { } account && qorvaId is not null ? account.info(false) : Task.CompletedTask;

    /// <summary>Confirms the account's session. Any failure ends it on this device.</summary>
    public async Task info(bool startSession)
    {
        var reply = await Post<SSOUser>("/user/info", new EditData { token = sessionToken });
        if (reply.Data is not { } user)
        {
            Log.Warning($"info error{reply.FailureText}");
            activeAndLoggedIn = false;
            ForgetSession();
            return;
        }

        (currentUser, qorvaId) = (user, user._id);
        if (PushController.isServiceInitialized)
            Host.Facility<IAnalytics>().SetUserId(user._id);
        activeAndLoggedIn = true;
        if (startSession)
            await GameData.instance.StartSession(notFirstTime: true);
    }

    /// <summary>Starts signing out. The player becomes a guest whatever the service answers.</summary>
    public void logout() => SignOut().Forget();

    /// <summary>Whether the name holds a forbidden word; null when the check failed, which the player has been told.</summary>
    public static async Task<bool?> checkUsername(string username)
    {
        using var request = GameData.instance.Request("/checkUsername", new() { ["username"] = username }, dontAddToken: true);

        // A refusal's body says nothing of the name, even when it reads as JSON.
        return (await request.SendWebRequest<CheckUsernameData>()).Data?.hasBadWord;
    }

    private static async Task<Reply<T>> Send<T>(WebRequest request) where T : class
    {
        using (request)
        {
            await request.Send();
            return request.Succeeded
                ? new(Json.TryRead<T>(request.Text) is { } data and not ICheckedReply { IsComplete: false } ? data : null, "")
                : new(null, request.Text);
        }
    }

    // The device's id lets the services tie the game session to the account that this device signed in to.
    private Task<Reply<T>> Post<T>(string path, object body) where T : class => Send<T>(new WebRequest(HttpMethod.Post, baseURL + path)
    {
        Body = Json.Write(body),
        Headers = { ["X-Device-Id"] = Host.Facility<IDevice>().Id },
    });

    /// <summary>
    /// Forgets the account before the service hears of it, so that its reply, however late, cannot end a sign-in that came after.
    /// The service ends the session of the token it is given, and no other.
    /// </summary>
    private async Task SignOut()
    {
        var token = sessionToken;
        ForgetSession();
        activeAndLoggedIn = false;
        var told = Post<object>("/user/logout", new EditData { token = token });
        await GameData.instance.StartSession(notFirstTime: true);
        await told;
    }

    private void ForgetSession() => (sessionToken, qorvaId) = ("", null);

    /// <param name="FailureText">The body of a refusal. That of an accepted request is never kept, as it may hold a token.</param>
    private readonly record struct Reply<T>(T? Data, string FailureText) where T : class
    {
        public string ErrorName => Json.TryRead<AccountError>(FailureText) is { name: not Success and var name } ? name : Undefined;

        /// <summary>What the service says to the player of a refusal that it words itself, or empty.</summary>
        public string Advice => Json.TryRead<AccountError>(FailureText) is { name: TooManyAttempts, error: var text } ? text : "";
    }
}
