/*
 * Runs the search for random opponents, from the search page to a full set of seats.
 * createBotGameTask joins or creates a room; onPlayerAdded then passes new arrivals to
 * QueueArrival, which spaces them out for AddPlayer to seat, and the last seat triggers
 * SwitchToWaitingEnd. A timer aborts a search that takes too long. StopSearch ends that timer, the
 * waiting arrivals and the sound, and has to run when a game starts or the room is dropped.
 */
using Zembo.Rooms;

namespace Zembo.Game;

// The search for random opponents.
public sealed partial class CustomMultiGame
{
    private const string SearchSound = "WaitingForOpponent";
    private const string GameIsStarting = "Oyun başlatılıyor..";
    private const float SearchSeconds = 30;
    private const float ArrivalSeconds = 1;

    private double _last_add_player_time = -1;
    private int _addingPlayerIndex;

    private SearchPage SearchPage => isOneToOne ? findOpponent1 : findOpponentN;

    public async Task createBotGameTask(bool isOnetoOne)
    {
        // Identifies this search. Leaving sets client to null, so the comparison after the wait
        // shows whether the player has given up.
        var entry = BeginEntry();
        (isBotGame, isOneToOne, _addingPlayerIndex) = (true, isOnetoOne, 0);
        SearchPage.Begin(assignedCategory);
        ShowPage(SearchPage.Page.Name);
        Invoke(PlaySearchSound, 1);
        await Wait.Milliseconds(2500);
        if (client != entry)
            return;

        // Starts after the 2.5 second lead-in and before joining, so a slow join counts towards
        // the 30 seconds.
        Invoke(AbortSearch, SearchSeconds);
        var options = JoinOptions(
            ("is_private_game", false),
            ("user_count", SearchPage.Seats),
            ("assignedCategory", assignedCategory),
            ("assignedQuestionTime", assignedQuestionTime),
            ("level_group", UserAvatar.level_group));
        if (await Enter(entry, entry.JoinOrCreate(RoomName, options)) is null)
            return;

        // Ids left from an earlier room would make onPlayerAdded take an arrival for one already
        // seen, and redraw instead of queueing it.
        matchmakingPlayers.Clear();
        // Releases the latch half a second after entry if this search still holds client.
        // Otherwise the value is kept, since it may belong to a newer entry.
        Wait.After(0.5f, () => isGameStarted &= client != entry);
    }

    public void AbortSearch()
    {
        ShowRoomError(RoomFailed, () => ShowPage(PageNames.Lobby));
        LeaveRoom(consented: true, fromButton: false).Forget();
    }

    private async Task Search(bool isOnetoOne)
    {
        isGameStarted = true;
        try
        {
            await createBotGameTask(isOnetoOne);
        }
        catch (RoomException error)
        {
            Log.Error(error.StackTrace ?? "");
            LogFailedEntry(error);
            // Also lowers isGameStarted, by way of LeaveRoom and DropRoom.
            AbortSearch();
        }
    }

    private void StopSearch()
    {
        CancelInvoke(AbortSearch);
        // Delayed arrivals are registered under this name in QueueArrival, so one call cancels
        // them together.
        Wait.Cancel(nameof(AddPlayer));
        StopSearchSound();
    }

    private static void PlaySearchSound() => AudioManager.Play(SearchSound);

    private void StopSearchSound()
    {
        CancelInvoke(PlaySearchSound);
        AudioManager.FadeOut(SearchSound, 0.5f);
    }

    /// <summary>Arrivals are shown a second apart, however they come.</summary>
    private void QueueArrival(PlayerState player)
    {
        if (isGameInited)
            return;

        // Three players arriving at time 10 are shown at 10, 11 and 12. One arriving at 20 is
        // shown at once, because 20 is later than 13.
        _last_add_player_time = Math.Max(Time.Game, _last_add_player_time + ArrivalSeconds);
        if (_last_add_player_time > Time.Game)
            Wait.After(_last_add_player_time - Time.Game, () => AddPlayer(player), nameof(AddPlayer));
        else
            AddPlayer(player);
    }

    private void AddPlayer(PlayerState p)
    {
        _addingPlayerIndex = Math.Min(_addingPlayerIndex + 1, GroupSearch.Size);
        if (!IsMe(p))
            ScreenReader.Say($"{p.username} ile eşleştin.");
        SearchPage.Seat(_addingPlayerIndex, p);
        if (_addingPlayerIndex == SearchPage.Seats)
            SwitchToWaitingEnd();
    }

    /// <summary>Someone left or came back: everyone who is here takes a seat afresh.</summary>
    private void RedrawSearch(List<PlayerState> lineUp)
    {
        if (currentState != RoomState.Waiting)
            return;

        // Waiting arrivals may already be in the line-up and would otherwise be seated twice.
        Wait.Cancel(nameof(AddPlayer));
        _addingPlayerIndex = 0;
        SearchPage.Empty();
        lineUp.ForEach(AddPlayer);
    }

    private void SwitchToWaitingEnd()
    {
        guestRoom.guestGameStatusLabel.Text = GameIsStarting;
        ScreenReader.Say(GameIsStarting);
        SearchPage.Complete();
        AudioManager.Play("WaitingEnd");
        StopSearchSound();
    }
}
