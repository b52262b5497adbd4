/*
 * Gives a test a host without a stage and enters its scope for as long as the object lives, so
 * code that waits for a frame gets its answer when RunUntil steps the host.
 */
namespace Zembo.Desktop.Tests;

/// <summary>An empty host on the test's thread, for facilities that answer on the frame.</summary>
internal sealed class Frames : IStepsFrames, IDisposable
{
    private readonly Host host;
    private readonly Host.Scope scope;

    public Frames(Desk desk)
    {
        host = new Host(new HostOptions
        {
            ProfileFolder = desk.Profile.Folder,
            Platform = new FakePlatform(),
            Protector = new ProfileProtector(desk.Profile, desk.Log),
            LogSink = desk.Log.Write,
        });
        scope = host.Enter();
    }

    public void RunUntil(Func<bool> holds) => Desk.WaitUntil(() =>
    {
        // Stepping comes before the check, so answers due on this frame are already seen.
        host.Step(TimeSpan.Zero);
        return holds();
    });

    public void Dispose()
    {
        // The scope is left while its host still exists.
        scope.Dispose();
        host.Dispose();
    }
}
