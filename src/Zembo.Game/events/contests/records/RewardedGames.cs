namespace Zembo.Game;

/// <summary>The contests that run, that have yet to start, and that have ended.</summary>
public sealed class RewardedGames
{
    public List<RewardedGameData> actives = [];
    public List<RewardedGameData> upcomings = [];
    public List<RewardedGameData> completeds = [];

    public bool HasAny => actives.Count + upcomings.Count + completeds.Count > 0;

    /// <summary>A snapshot of every contest with the kind of its list, safe to walk while the lists change.</summary>
    public List<(RewardedGameData Contest, RewardedGameTypeUI Kind)> All() =>
    [
        .. actives.Select(contest => (contest, RewardedGameTypeUI.active)),
        .. upcomings.Select(contest => (contest, RewardedGameTypeUI.upcoming)),
        .. completeds.Select(contest => (contest, RewardedGameTypeUI.completeds)),
    ];
}
