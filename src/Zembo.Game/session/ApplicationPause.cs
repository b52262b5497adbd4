namespace Zembo.Game;

/// <summary>Answers the game's going to the background, coming back and quitting.</summary>
public sealed class ApplicationPause : Component
{
    private static readonly RunLocal<bool> Paused = new();

    public static bool IsPaused => Paused.Value;

    /// <summary>The real time at which the game last went to the background.</summary>
    public double pauseTime { get; private set; }

    protected override void OnPause(bool paused)
    {
        Paused.Value = paused;
        if (paused)
            pauseTime = Time.Real;
        else
            Resume().Forget();
    }

    protected override void OnQuit()
    {
        CustomMultiGame.existing?.disconnect(true).Forget();
        QorvaAnalytics.Log("application_quit");
    }

    private async Task Resume()
    {
        if (GameController.existing is { isGameRunning: true, theGame: CategoryGame game })
            game.GameTime -= (float)(Time.Real - pauseTime);
        await Wait.Milliseconds(1000);
        if (CustomMultiGame.existing?._gameRoom is not null)
            Log.Info("ApplicationPause reconnecting to room");
    }
}
