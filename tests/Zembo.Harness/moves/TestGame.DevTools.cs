namespace Zembo.Harness;

// The tools of a test build.
public sealed partial class TestGame
{
    public static Launch TestBuild => new() { Settings = settings => settings with { isTestBuild = true } };

    public bool IsConsoleOpen => Ask(() => DebugController.instance.debugManager.IsOpen);

    public static TestGame AtTestPanel(Launch? launch = null)
    {
        var game = AtMainMenu((launch ?? new Launch()) with { Settings = TestBuild.Settings });
        game.Press("Test paneli");
        game.WaitForPage(PageNames.TestPanel);
        return game;
    }

    /// <summary>Swipes between two columns of the window, given in pixels, along its top.</summary>
    public void Swipe(float from, float to)
    {
        Host.Input.PointerPressed(new(from, 2));
        Step();
        Host.Input.PointerReleased(new(to, 2));
        Step();
    }
}
