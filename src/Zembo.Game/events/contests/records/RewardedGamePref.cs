namespace Zembo.Game;

/// <summary>A summary of the player's plays in a contest, in the order they were played.</summary>
public sealed record RewardedGamePref(List<RewardedGameScoreListItem> scoreList)
{
    public static RewardedGamePref Of(RewardedGameStatus status) => new([.. status.games.Select((play, place) =>
        new RewardedGameScoreListItem(place, play.score, play.IsFinished && play.score >= status.best_game.score, play.IsFinished))]);
}

/// <param name="id">The play's place in the list, from 0.</param>
public sealed record RewardedGameScoreListItem(int id, int score, bool isBestScore, bool isGameFinished);
