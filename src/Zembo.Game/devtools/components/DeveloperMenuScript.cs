namespace Zembo.Game;

/// <summary>Counts taps on a hidden control: eight within five seconds of the first make the player a developer.</summary>
public sealed class DeveloperMenuScript : Component
{
    private const int HintTap = 5;
    private const int UnlockTap = 8;
    private const int WindowMilliseconds = 5000;

    private static readonly RunLocal<bool> Unlocked = new();

    private int clickedCount;
    private bool is_reset_working;

    public static bool is_developer => Unlocked.Value;

    public void ClickForOpenDeveloperMenu()
    {
        if (!is_developer)
            CountTap();
        if (is_developer)
            Log.Info("artik developer panel acilabilir");
    }

    private void CountTap()
    {
        clickedCount++;
        if (!is_reset_working)
            ResetLater().Forget();
        if (clickedCount == HintTap)
            Log.Info("developer panel icin 3 defa daha tikla");
        Unlocked.Value = clickedCount >= UnlockTap;
    }

    private async Task ResetLater()
    {
        is_reset_working = true;
        await Wait.Milliseconds(WindowMilliseconds);
        (clickedCount, is_reset_working) = (0, false);
    }
}
