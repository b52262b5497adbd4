namespace Zembo.Desktop.Tests;

/// <summary>A profile of its own with a log, as one start of the program has.</summary>
internal sealed class Desk : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder folder = new();

    public Desk()
    {
        Profile = Profile.Open(folder.Path);
        Log = new ProgramLog(Profile.PathOf("zembo.log"), TextWriter.Null);
    }

    public Profile Profile { get; }

    public ProgramLog Log { get; }

    public StartupNotices Notices { get; } = new();

    public string Logged => File.Exists(Profile.PathOf("zembo.log")) ? Read("zembo.log") : "";

    /// <summary>For what other threads and processes do in real time.</summary>
    public static void WaitUntil(Func<bool> holds) => Assert.True(SpinWait.SpinUntil(holds, Patience), "It did not happen in time.");

    public string Read(string file)
    {
        using var reader = new StreamReader(new FileStream(Profile.PathOf(file), FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd();
    }

    /// <summary>The device id as a start of the program reads it. Without services, its copy there is out of reach.</summary>
    public string DeviceId(SharedServices? services = null)
    {
        var root = services?.Ports.Root ?? "http://127.0.0.1:9/";
        Func<Uri, Task> ready = address => services?.ReadyFor(address) ?? Task.CompletedTask;
        var copies = new DeviceIdCopies(Profile, new ProfileProtector(Profile, Log), ready, $"{root}api");
        return Profile.ReadDeviceId(copies, Notices, Log);
    }

    public SharedServices Join(int port, params string[] arguments) =>
        SharedServices.Join(new Settings(CommandLine.Parse([$"--servicesPort={port}", .. arguments])), Profile, Notices, Log);

    public void Dispose() => folder.Dispose();
}
