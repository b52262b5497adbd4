namespace Zembo.Game;

/// <summary>What the two finish screens share: the ways on, and the cheer for a win.</summary>
public abstract class FinishScreen<T> : Singleton<T> where T : FinishScreen<T>
{
    /// <summary>Counted from the filling of the screen, which is shown a little later. A player who has gone on by then hears none of them.</summary>
    protected const float EffectsSeconds = 5;

    public required FinishButtons buttons;
    public required Node confettiParticle;

    protected bool isWin { get; private set; }

    protected bool _isQuickMatch { get; private set; }

    protected static CustomMultiGame Game => CustomMultiGame.instance;

    protected static void Leave() => Game.LeaveRoom(consented: true, fromButton: false).Forget();

    protected void Prepare(bool won, bool isHost, bool isQuickMatch)
    {
        (isWin, _isQuickMatch) = (won, isQuickMatch);
        PagesController.instance.ShowBG();
        buttons.Show(isQuickMatch ? "Yeni Oyun" : isHost ? "Rövanş" : null);
        confettiParticle.Active = false;
    }

    protected void Cheer()
    {
        AudioManager.Play("Win");
        confettiParticle.Active = true;
        InAppReviewController.instance.AskOnce();
    }

    protected async Task PlayAgain()
    {
        LogAction(_isQuickMatch ? "new_opponent" : "rematch");
        await (_isQuickMatch ? SearchAgain() : Game.Replay());
    }

    protected async Task SearchAgain()
    {
        await Game.LeaveQuietly();

        // A leave that the room is slow to confirm gives the player time to go elsewhere.
        if (PagesController.instance.IsOpen(Node.Name))
            await StartSearch();
    }

    protected abstract Task StartSearch();

    protected void LogAction(string action) =>
        Game.LogGameEvent("multiplayer_room_end_actions_screen", ("action_type", action), ("is_winner", isWin ? 1 : 0));
}
