using Zembo.LocalServices;

namespace Zembo.Harness;

/// <summary>A recording fake of every outside facility.</summary>
public sealed class FakeFacilities
{
    public GameSettings Settings { get; set; } = new()
    {
        prod_baseURL = "http://game.test/api",
        prod_nodeServerURL = "ws://rooms.test",
        prodURL = "http://accounts.test/",
        webClientId = LocalServerOptions.DemoClientId,
        webClientSecret = "test-client-secret",
        tokenURL = "http://provider.test/token",
        encrypterPassPhrase = "test pass phrase",
        encrypterVector = "0123456789abcdef",
        contestControlsCommand = "/!~controls",
        contestDebugCommand = "/!~debug",
        storeURL = "https://store.test/zembo",
    };

    public FakeDevice Device { get; } = new();
    public FakeLauncher Launcher { get; } = new();
    public FakeReadiness Readiness { get; } = new();
    public FakeAnalytics Analytics { get; } = new();
    public FakeCrashReports CrashReports { get; } = new();
    public FakeRemoteConfig RemoteConfig { get; } = new();
    public FakePush Push { get; } = new();
    public FakeShortLinks Links { get; } = new();
    public FakeSocialSignIn Social { get; } = new();
    public FakeSharedPictures Pictures { get; } = new();
    public FakeStartupNotices Notices { get; } = new();

    /// <summary>
    /// Built anew at each read, so it holds whichever Settings object is set at that moment.
    /// </summary>
    public IReadOnlyList<object> All =>
        [Settings, Device, Launcher, Readiness, Analytics, CrashReports, RemoteConfig, Push, Links, Social, Pictures, Notices];
}

public sealed class FakeDevice : IDevice
{
    public string Id { get; set; } = "test-device";
    public string Name => "Test machine";
    public string Model => "Test model";
    public string Platform => "Linux";
    public bool IsReachable { get; set; } = true;
}

public sealed class FakeLauncher : ILauncher
{
    public List<string> Opened { get; } = [];

    public int AppSettingsOpened { get; private set; }

    /// <summary>
    /// Only an address that WebAddress.Parse accepts is recorded; for others the caller gets false
    /// and Opened stays as it was.
    /// </summary>
    public bool OpenAddress(string address)
    {
        if (WebAddress.Parse(address) is null)
            return false;

        Opened.Add(address);
        return true;
    }

    public bool OpenAppSettings()
    {
        AppSettingsOpened++;
        return true;
    }
}

public sealed class FakeReadiness : IServiceReadiness
{
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(Status);
}

public sealed class FakeStartupNotices : IStartupNotices
{
    public List<string> Pending { get; } = [];

    public IReadOnlyList<string> Take()
    {
        // The copy must come before Clear, which would otherwise empty the returned list too. A
        // second call returns an empty list until a test adds more.
        var taken = Pending.ToList();
        Pending.Clear();
        return taken;
    }
}

public sealed class FakeCrashReports : ICrashReports
{
    public string? UserId { get; private set; }

    public void SetUserId(string id) => UserId = id;
}

public sealed class FakeSharedPictures : ISharedPictures
{
    /// <summary>Each picture by its path: "cache/…" for temporary ones, "pictures/…" for those kept.</summary>
    public Dictionary<string, byte[]> Files { get; } = [];

    public bool Fails { get; set; }

    public Task<string> WriteTemporary(string fileName, byte[] png) => Write($"cache/{fileName}", png);

    /// <summary>
    /// The number is the count of all files, temporary ones included: with one cached picture and
    /// nothing kept, the path is "pictures/1.png". The temporary entry stays. An unknown path
    /// throws here directly, even when Fails is set, because the lookup runs before Write.
    /// </summary>
    public Task<string> Keep(string temporaryPath) => Write($"pictures/{Files.Count}.png", Files[temporaryPath]);

    private Task<string> Write(string path, byte[] png)
    {
        // Failure comes through the task, not as a direct throw, and leaves Files unchanged.
        if (Fails)
            return Task.FromException<string>(new FacilityException("The disk is full."));

        Files[path] = png;
        return Task.FromResult(path);
    }
}
