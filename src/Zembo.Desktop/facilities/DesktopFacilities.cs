/*
 * Builds the objects that stand behind the game's outside facilities and hands them to the host as
 * one list. The constructor wires them from the settings and the profile, and passes
 * localServicesReady to each HTTP path so that requests to this machine can wait for the services.
 * Afterwards Deliver feeds an errand into the push messages and short links made here. Ownership
 * is split: Dispose closes the two clients and the rooms' network, while the host closes Network.
 */
using Zembo.Rooms;

namespace Zembo.Desktop;

/// <summary>The real thing behind each of the game's outside facilities.</summary>
internal sealed class DesktopFacilities : IServiceReadiness, IDisposable
{
    private readonly HttpClient http;
    private readonly HttpClient httpWithoutRedirects;
    private readonly PushMessages push;
    private readonly ShortLinks links;
    private readonly Network roomsNetwork;

    public DesktopFacilities(
        Settings settings,
        Profile profile,
        ISecretProtector protector,
        StartupNotices notices,
        Func<Uri, Task> localServicesReady,
        ILogger log)
    {
        var (game, desktop) = (settings.Game, settings.Desktop);
        // A test build talks to the test address. Both the device id copies and the reachability
        // check use this choice.
        var gameService = game.isTestBuild ? game.test_baseURL : game.prod_baseURL;
        var copies = new DeviceIdCopies(profile, protector, localServicesReady, gameService);
        var launcher = new Launcher(GameWindow.OpenInBrowser, log);
        http = Network.NewClient(localServicesReady);
        // ShortLinks gets a client that hands it a redirect reply as it stands instead of
        // following it.
        httpWithoutRedirects = Network.NewClient(localServicesReady, followRedirects: false);
        // The pipe name serves as this game's push address, which PushMessages gives out as the
        // registration token.
        push = new PushMessages(profile.PipeName);
        links = new ShortLinks(desktop.shortenerURL, httpWithoutRedirects);
        Network = new Network(localServicesReady);
        // A separate handler, because the host disposes Network at a time of its own while this
        // one lives until Dispose.
        roomsNetwork = new Network(localServicesReady);
        Rooms = new WebRoomTransport(roomsNetwork);
        Crashes = new CrashFiles(profile.PathOf("crashes"), game.app_version);
        // Filled after the fields and properties that it lists, since a member not yet set would
        // enter the list as null. This object is in it too, as the IServiceReadiness.
        All =
        [
            this, game, launcher, push, links, Crashes, Rooms, notices,
            new Device(profile.ReadDeviceId(copies, notices, log), gameService),
            new AnalyticsFile(profile.PathOf("analytics.jsonl")),
            new RemoteConfig(desktop, http),
            new BrowserSignIn(OAuthClient.AllIn(settings), launcher, http),
            new SharedPictures(profile.PathOf("cache"), desktop.PicturesFolderIn(profile)),
        ];

        // An empty address is only logged, so the game still starts without that feature.
        if (game.prod_nodeServerURL is "")
            log.LogWarning("prod_nodeServerURL is not set, so there is no multiplayer");
        if (game.prodURL is "")
            log.LogWarning("prodURL is not set, so there are no accounts");
    }

    public IReadOnlyList<object> All { get; }

    /// <summary>For the host, which disposes it.</summary>
    public Network Network { get; }

    public CrashFiles Crashes { get; }

    /// <summary>Room joins to this machine go where the services' requests go, for they carry the session's token too.</summary>
    public WebRoomTransport Rooms { get; }

    /// <summary>These facilities need nothing but the profile, which is known to be writable.</summary>
    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(DependencyStatus.Available);

    /// <summary>Call it on the frame.</summary>
    public void Deliver(Errand errand)
    {
        // An errand may carry a push, a link, both or neither, and each is handled on its own.
        // Following a link is not awaited, so Deliver returns before it is done.
        if (errand.Push.Count > 0)
            push.Deliver(new PushMessage(errand.Push));
        if (errand.Link is { } link)
            links.Follow(link).Forget();
    }

    public void Dispose()
    {
        http.Dispose();
        httpWithoutRedirects.Dispose();
        roomsNetwork.Dispose();
    }
}
