namespace Zembo.Game;

// Opening the session with the game service.
public sealed partial class GameData
{
    private const string CacheTimeKey = "last_cache_clear_time";
    private const string EnvironmentKey = "current_env";
    private const string DocumentsKey = "documents_in_game";
    private const string TestEnvironment = "test";

    private static readonly TimeSpan LongestCacheAge = TimeSpan.FromDays(15);

    /// <summary>Counts the session starts, and names the latest whose reply was taken: an older reply than that is not.</summary>
    private int sessionStarts, sessionTaken;

    /// <summary>The last session start failed.</summary>
    public bool hasError { get; private set; }

    /// <summary>Gets a token and the service's flags, then the user. A failed request only sets <see cref="hasError"/>.</summary>
    /// <exception cref="FacilityException">The remote configuration cannot be had.</exception>
    public async Task StartSession(bool notFirstTime)
    {
        if (!notFirstTime)
        {
            CheckCacheAge();
            await FetchRemoteConfig();
        }

        await SSOData.CheckSSOToken();
        var device = Host.Facility<IDevice>();
        var body = new RequestBody
        {
            ["device_type"] = device.Platform,
            ["device_id"] = device.Id,
            ["app_version"] = app_version,
            ["qorva_id"] = SSOData.qorvaId,
        };
        using var request = Request("/startSession", body, dontAddToken: true);
        var start = ++sessionStarts;
        var session = (await request.SendWebRequest<SessionData>()).Data;

        // A sign-in or sign-out overtook this start with one of its own, whose session is the one that counts.
        if (start < sessionTaken)
        {
            Log.Info("A session start was overtaken by a newer one and is dropped.");
            return;
        }

        sessionTaken = start;

        hasError = session is null;
        if (session is null)
        {
            // A reply that only half reads may hold a token.
            Log.Warning($"Error while login:{(request.result == WebResult.DataProcessingError ? "" : request.downloadHandler.text)}");
        }
        else if (session.wrong_version)
        {
            updateObject.Active = true;
        }
        else
        {
            Session.Value = session;
            WebRequestEncypted.token = session.token;
            await GetUserData(true);
        }
    }

    /// <summary>Tells the service this device's push token.</summary>
    public async Task SubscribeNotification(string token)
    {
        var body = new RequestBody { ["device_id"] = Host.Facility<IDevice>().Id, ["token"] = token };
        using var request = Request("/subscribeNotification", body, dontAddToken: true);
        await request.SendWebRequest();
    }

    /// <summary>The time is that of the first start and is never renewed, so an old profile fetches its bundles on every run.</summary>
    private static void CheckCacheAge()
    {
        if (Stored.Settings.GetTime(CacheTimeKey) is not { } firstStart)
            Stored.Settings.SetTime(CacheTimeKey, Time.Now);
        else if (Time.Now - firstStart >= LongestCacheAge)
            ClearCache();
    }

    private async Task FetchRemoteConfig()
    {
        if (await Host.Facility<IServiceReadiness>().CheckDependencies() is not DependencyStatus.Available and var status)
            Log.Warning($"The platform services are not ready: {status}");

        var config = Host.Facility<IRemoteConfig>();
        config.SetDefaults(new Dictionary<string, object> { [EnvironmentKey] = TestEnvironment, [DocumentsKey] = true });
        await config.FetchAndActivate();
        isTestBuild = config.GetString(EnvironmentKey) == TestEnvironment;
        documentsInGame = config.GetFlag(DocumentsKey);
    }
}
