namespace Zembo.Game;

/// <summary>Fills its <see cref="PlaysTable"/> from the current contest each time it is shown.</summary>
public sealed class RewardedGameScores : Component
{
    private static RewardedGameStatus Status => RewardedGameController.instance.currentEvent.game_status;

    public void RedrawUI() => Node.Get<PlaysTable>().Show(Status);

    protected override void OnEnable()
    {
        // Also without plays, or another contest's scores would stay.
        RedrawUI();
        Log.Info($"RewardedGameScores RedrawUI {(Status.games.Count > 0 ? "working not null" : "not working it is null")}");
    }
}
