/*
 * Closes a finished game and leads into the next. EndGame ranks the players, reports the result,
 * and hands over to the duel or the group finish page; OfferRematch later returns the host to the
 * waiting room or asks the guest. MoveTo keeps EndGame's task in gameOver and awaits it before it
 * handles another state, so a rematch cannot clear gamePlayerDict while EndGame still reads it.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// The end of a game, and the rematch.
public sealed partial class CustomMultiGame
{
    private const float FinishPageSeconds = 3;

    /// <summary>Each player's row on the finish screen that was filled last, by user id.</summary>
    public Dictionary<int, Node> postPlayerDict = [];

    /// <summary>
    /// Starts out completed, so that MoveTo's await passes straight through until a first game has
    /// ended.
    /// </summary>
    private Task gameOver = Task.CompletedTask;

    public Task Replay() => Send(RoomMessages.Replay);

    /// <summary>
    /// The old game is cleared once the acceptance has been sent; after a failed send everything
    /// stays as it was.
    /// </summary>
    public async Task AcceptReplay()
    {
        if (!await Send(RoomMessages.ReplayAccepted))
            return;

        BeginRematch();
        OpenGuestRoom();
        Invoke(renderPlayers, 1);
    }

    /// <summary>
    /// isGameEnded is set before the first await, so MoveTo drops a repeated game over. Clearing
    /// questionsData makes the next game ask for a new batch.
    /// </summary>
    private async Task EndGame(Room room)
    {
        (isGameEnded, questionsData) = (true, null);
        HideAnswers();
        // If the game ends before initGame has run here, the track is built now for the ranking
        // below.
        if (!isGameInited)
            BuildTrack();

        // A rematch offer zeroes the room's scores, and may come while the report is under way.
        RankPlayers();
        foreach (var entry in gamePlayerDict.Values)
            entry.Freeze();

        var scores = gamePlayerDict.Values.Select(entry => entry.playerData.score).ToList();
        var own = gamePlayerDict.GetValueOrDefault(GameData.userId)?.playerData.score ?? 0;
        var result = MatchResult.Of(own, scores, room.State.questionTime);
        // The player may leave, or enter another room, while the report is under way. Comparing
        // client afterwards keeps this result off the wrong page.
        var entered = client;
        var paid = await GameData.instance.EndCustomMultiGame(result.Score, result.Coins, room.State.gameId);
        if (_gameRoom is null || client != entered)
            return;

        if (gamePlayerRankings.Count == 2)
            FinishDuel(result, paid);
        else
            FinishGroup(result, paid);

        GameController.instance.StopQuestions();
        QuestionController.instance.Hide().Forget();
        isGameInited = false;
        Routine.After(1, () =>
        {
            foreach (var userId in gamePlayerRankings.Where(entry => entry.Value == 1).Select(entry => entry.Key))
                gamePlayerDict.GetValueOrDefault(userId)?.GoToFinish();
        });
        Routine.After(2, () =>
        {
            race.confeti.Active = true;
            AudioManager.Play("Daily");
        });
        LogRoomEnd(room, result);
        // MoveTo returns right after this task without storing the state, so it is stored here.
        currentState = RoomState.GameOver;
    }

    /// <param name="paid">What the game service paid; null for nothing.</param>
    private void FinishDuel(MatchResult result, CustomMultiGameEndData? paid)
    {
        // Needs an entry other than the player's own, since First throws when it finds none.
        var opponent = gamePlayerDict.Values.First(entry => !IsMe(entry.playerData)).playerData;
        var oppData = new User
        {
            id = opponent.userId,
            username = opponent.username,
            profile_picture = opponent.avatar,
            profile_item = opponent.profileItem,
            level = opponent.level,
        };
        // The room's scores, as the track showed them and as the service compares them.
        PVPFinish.instance.SetGameFinish(result.IsWin, result.RoomScore, opponent.score, oppData, isHost, isBotGame, paid);
        var verdict = Verdict(result, "Oyun bitti, kaybettin.");
        ScreenReader.Say(verdict);
        ShowFinishPage(PageNames.PvpFinish, verdict);
    }

    private void FinishGroup(MatchResult result, CustomMultiGameEndData? paid)
    {
        // A null payment is shown here as 0 points and 0 coins, whereas the duel page receives the
        // null itself.
        CustomGameFinish.instance.SetGameFinish(
            result.IsWin, gamePlayerRankings, gamePlayerDict, isHost, paid?.score ?? 0, paid?.coin ?? 0, isBotGame);
        ShowFinishPage(PageNames.CustomGameFinish, Verdict(result, $"Oyun bitti, {result.Rank}. sırada tamamladın."));
    }

    private static string Verdict(MatchResult result, string otherwise) => result.IsWin ? "Tebirkler, oyunu kazandın." : otherwise;

    /// <summary>
    /// Comes last in the sequence that EndGame sets off: winners go to the finish after 1 second,
    /// confetti follows after 2, and this page after 3.
    /// </summary>
    private void ShowFinishPage(string page, string verdict) => Routine.After(FinishPageSeconds, () =>
    {
        ScreenReader.Say(verdict);
        ShowPage(page);
        HideGameControls();
    });

    /// <summary>
    /// The host starts over at once. For a guest nothing changes until the box is answered, and
    /// ownBox lets OnStarting withdraw the question if the host begins first.
    /// </summary>
    private void OfferRematch(GameState state)
    {
        if (isHost)
        {
            BeginRematch();
            ShowPage(PageNames.CustomMultiGame);
            clearPlayers();
            Invoke(renderPlayers, RedrawSeconds);
            return;
        }

        ownBox = $"{state.hostName.ToShortifiedUsername(ProfileManager.NameLimit)}'in oyununu tekrar oynamak ister misin?";
        MessageBox.Ask(
            UserAvatar.instance.GetAvatar(hostPlayer?.avatar ?? User.DefaultPicture), ownBox,
            "Evet", () => AcceptReplay().Forget(),
            "Hayır", () => LeaveRoom(consented: true, fromButton: false).Forget());
    }

    /// <summary>
    /// EndGame has already set isGameInited to false, so StopGame does not resign from the finished
    /// game.
    /// </summary>
    private void BeginRematch()
    {
        StopGame();
        gamePlayerDict.Clear();
    }
}
