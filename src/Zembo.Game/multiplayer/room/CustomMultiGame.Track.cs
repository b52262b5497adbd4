using Zembo.Rooms;

namespace Zembo.Game;

// The ranking and the race track.
public sealed partial class CustomMultiGame
{
    private const float SecondsBetweenRanks = 0.4f;

    /// <summary>The players of the running game by user id, in the room's order.</summary>
    public readonly OrderedDictionary<int, CGPlayer> gamePlayerDict = [];

    /// <summary>Ranks from 1, by user id. Equal scores share a rank.</summary>
    public Dictionary<int, int> gamePlayerRankings = [];

    /// <summary>The most that the leader can still reach.</summary>
    public float calculatedMaxScore => _gameRoom is { State: var state }
        ? (Leader?.playerData.score ?? 0) + (assignedQuestionTime * (state.questionCount - state.questionIndex))
        : 0;

    /// <summary>Players with equal scores keep the room's order, on the track and on the finish screens.</summary>
    private IEnumerable<CGPlayer> ByRank => gamePlayerDict.Values.OrderByDescending(entry => entry.playerData.score);

    private CGPlayer? Leader => ByRank.FirstOrDefault();

    public void ClearPlayersUIInGame()
    {
        for (var number = 1; number <= MaxPlayers; number++)
            ClearPlayersUIInGame(number);
    }

    public void ClearPlayersUIInGame(int index) => race.playerInGameContainer.Marker(index).Reset();

    private void BuildTrack() => BuildTrack(Players);

    private void BuildTrack(IEnumerable<PlayerState> players)
    {
        ClearPlayersUIInGame();
        gamePlayerDict.Clear();
        var lineUp = players.DistinctBy(player => player.userId).Take(MaxPlayers).ToList();
        foreach (var (index, player) in lineUp.Index())
            gamePlayerDict[player.userId] = race.Seat(index + 1, lineUp.Count, player);

        RankPlayers();
        foreach (var (userId, entry) in gamePlayerDict)
            entry.Translate(delay: 0, gamePlayerRankings[userId]);
    }

    private void RankPlayers() => gamePlayerRankings = ByRank.ToDictionary(
        entry => entry.playerData.userId,
        entry => 1 + gamePlayerDict.Values.Count(other => other.playerData.score > entry.playerData.score));

    private void MoveTrack()
    {
        RankPlayers();
        var ranked = ByRank.ToList();
        var targets = RaceRules.Targets([.. ranked.Select(entry => entry.playerData.score)], calculatedMaxScore);
        foreach (var (index, entry) in ranked.Index())
        {
            entry.calculatedPosition = targets[index];
            entry.Translate(index * SecondsBetweenRanks, gamePlayerRankings[entry.playerData.userId]);
        }
    }
}
