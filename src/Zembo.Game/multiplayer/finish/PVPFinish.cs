/*
 * Shows the result of a game of two and plays its effects after a delay. SetGameFinish fills the
 * screen and schedules PlayEffects, which refreshes the user's data and then plays the losing
 * sound or the cheer. A clear win also schedules the level check. The effects read the stored
 * result when they run, not when they are scheduled.
 */
namespace Zembo.Game;

/// <summary>The end of a game of two.</summary>
public sealed class PVPFinish : FinishScreen<PVPFinish>
{
    public required Label myScore;
    public required Label opponentScore;
    public required Node winObject;
    public required Node lostObject;
    public required Node drawObjects;
    public required Shape Card;
    public required Color winColor;
    public required Color lostColor;
    public required Color drawColor;
    public required PlayerCard me;
    public required PlayerCard opponent;
    public required Node prizes;
    public required Node coinParticle;

    private bool isDraw;

    /// <summary>
    /// With equal scores a game counts as a draw even if it was reported as won.
    /// </summary>
    private bool IsClearWin => isWin && !isDraw;

    /// <param name="paid">What the game service paid for the game; null for nothing. The prizes show it, whatever the scores.</param>
    public void SetGameFinish(
        bool isWin, int myScore, int oppScore, User oppData, bool isHost, bool isQuickMatch, CustomMultiGameEndData? paid = null)
    {
        // Prepare stores isWin, which IsClearWin reads below together with isDraw, so both must be
        // set before the verdicts are switched.
        Prepare(isWin, isHost, isQuickMatch);
        isDraw = myScore == oppScore;
        // Lets EmojiController find the card of a sender by user id once the game is over.
        Game.postPlayerDict = new() { [GameData.userId] = me, [oppData.id] = opponent };
        Card.Color = isDraw ? drawColor : isWin ? winColor : lostColor;
        (winObject.Active, lostObject.Active, drawObjects.Active) = (IsClearWin, !isWin && !isDraw, isDraw);
        me.Show(GameData.instance.currentUser ?? new User());
        opponent.Show(oppData);
        (this.myScore.Text, opponentScore.Text) = (myScore.Grouped(), oppScore.Grouped());
        // Without a payment both amounts read 0, but the row is then hidden. It shows only for a
        // positive coin amount, so a payment of score alone keeps it hidden too.
        prizes.Find("Score BG/Text").SetText((paid?.score ?? 0).Grouped());
        prizes.Find("Coin BG/Text").SetText((paid?.coin ?? 0).Grouped());
        (prizes.Active, coinParticle.Active) = (paid is { coin: > 0 }, false);
        Juice.Instance.Delay(EffectsSeconds, PlayEffects);
    }

    public void ReturnToMenu()
    {
        // Only a room game has a room to leave; any other kind just goes back to the main menu.
        if (GameController.instance.gameType == GameType.CustomMulti)
        {
            Leave();
            return;
        }

        PagesController.instance.SwitchTo(PageNames.MainMenu);
        LogAction("homepage");
    }

    public Task Replay() => PlayAgain();

    public async Task ReplayWithNew()
    {
        // A missing user counts as having no lives and gets the box as well.
        if (GameData.instance.currentUser is { lives: > 0 })
            await SearchAgain();
        else
            NoLivesBox.instance.Open();
    }

    protected override Task StartSearch() => Game.CreateRandomGame(forceStart: true);

    /// <summary>A player who has gone straight on to another game is not interrupted in it.</summary>
    private async Task CheckUserLevel()
    {
        // Waits until this screen is showing, or until the player neither holds a room nor has a
        // game running.
        await Wait.Until(() => Node.Active || (Game._gameRoom is null && !Game.isGameStarted));
        await ProfileManager.instance.CheckNextLevel();
    }

    /// <summary>Points are paid for a loss too, so the bar counts up whatever the result.</summary>
    private void PlayEffects()
    {
        // Comes before the check of Node.Active, so the data is refreshed even for a player who
        // has left the screen.
        ProfileManager.instance.SetUserData(true);
        if (!IsClearWin)
        {
            if (Node.Active)
                AudioManager.Play("Lost");
            return;
        }

        // Scheduled before the check below, so the level is also checked for a winner who has
        // moved on. It starts 7.5 seconds after the screen was filled, and may then wait longer.
        Juice.Instance.Delay(2.5f, CheckUserLevel);
        if (!Node.Active)
            return;

        coinParticle.Active = true;
        AudioManager.PlayWithDelay("CollectCoin", 1);
        Cheer();
    }
}
