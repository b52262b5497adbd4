using Zembo.Rooms;

namespace Zembo.Game;

// Players coming and going.
public sealed partial class CustomMultiGame
{
    private const float RedrawSeconds = 0.5f;

    /// <summary>The user ids of the players seen in the room.</summary>
    private readonly HashSet<int> matchmakingPlayers = [];

    /// <summary>Redraws the page that lists the players. Only those who will play the coming game count.</summary>
    public void renderPlayers()
    {
        Log.Info("render player invoked");
        if (_gameRoom is null)
        {
            Log.Info("CustomMultiGame renderPlayers _gameRoom = null");
            return;
        }

        var lineUp = Players.Where(player => player.rematchAccepted).Take(MaxPlayers).ToList();
        if (isBotGame)
            RedrawSearch(lineUp);
        else if (isHost)
            RedrawHostRoom(lineUp, Players.Count());
        else
            guestRoom.ShowPlayers(lineUp);
    }

    public void clearPlayers()
    {
        hostRoom.playerContainer.Clear();
        guestRoom.guestPlayersContainer.Clear();
    }

    private void onPlayerAdded(string key, PlayerState player)
    {
        Log.Info($"state player added {player.username} key: {key} "
            + $"isConnected: {player.isConnected} rematchAcepted: {player.rematchAccepted}");
        player.OnChange += RedrawOnRematchFlag;
        if (IsMe(player))
        {
            player.OnChange += changes => WhileLive(player, onMyPlayerChange, changes);
        }
        else
        {
            ResetChoices();
            player.OnChange += changes => WhileLive(player, changes => onOpponentChange(player, changes), changes);
        }

        if (IsLiveSeat(player))
            gamePlayerDict.GetValueOrDefault(player.userId)?.playerData = player;
        if (!matchmakingPlayers.Add(player.userId))
        {
            Log.Info($"matchmakingPlayers have this player, will return {player.userId}");
            Invoke(renderPlayers, 1);
        }
        else if (isBotGame)
        {
            QueueArrival(player);
        }
        else
        {
            Invoke(renderPlayers, RedrawSeconds);
        }
    }

    /// <summary>The room's word of an accepted rematch may come well before the flag that the waiting rooms list.</summary>
    private void RedrawOnRematchFlag(IReadOnlyList<FieldChange> changes)
    {
        // A search seats its arrivals at its own pace.
        if (!isBotGame && changes.Any(change => change.Field == nameof(PlayerState.rematchAccepted)))
            Invoke(renderPlayers, RedrawSeconds);
    }

    /// <summary>What a seat kept for a re-entry still does is not the player's.</summary>
    private void WhileLive(PlayerState player, Action<IReadOnlyList<FieldChange>> handler, IReadOnlyList<FieldChange> changes)
    {
        if (IsLiveSeat(player))
            handler(changes);
    }

    private void onPlayerRemoved(string key, PlayerState player)
    {
        Log.Info($"player removed at {key}");

        // The player who came back is still here.
        if (!Seats.Any(seat => seat.userId == player.userId))
            matchmakingPlayers.Remove(player.userId);
        Invoke(renderPlayers, RedrawSeconds);
    }
}
