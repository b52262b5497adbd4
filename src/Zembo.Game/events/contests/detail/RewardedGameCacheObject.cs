namespace Zembo.Game;

/// <summary>Keeps its <see cref="PlaysTable"/> in step with every status request.</summary>
public sealed class RewardedGameCacheObject : Component
{
    private static readonly RunLocal<HashSet<RewardedGameCacheObject>?> Registered = new();

    private static HashSet<RewardedGameCacheObject> objects => Registered.Value ??= [];

    public static void RedrawAll(RewardedGameStatus status)
    {
        foreach (var group in objects)
            group.RedrawUI(status);
    }

    public void RedrawUI(RewardedGameStatus status) => Node.Get<PlaysTable>().Show(status);

    // Not at its first showing: that follows the status request which it must not miss.
    protected override void OnCreate() => objects.Add(this);

    protected override void OnDestroy() => objects.Remove(this);
}
