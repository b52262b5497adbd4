namespace Zembo.Game;

/// <summary>The player's portrait, bar, notices, statistics and rankings in the main scene.</summary>
public static class ProfileFeature
{
    public static void AddTo(SceneLayers scene)
    {
        scene.Controllers.With(new UserAvatar());
        ProfileBarLayout.AddTo(scene);
        scene.Pages.With(LeaderboardLayout.Build(), StatsLayout.Build());
        scene.PopUps.Add(AvatarBoxLayout.Build());
        scene.Overlays.Add(BadgeLayout.Build());
    }
}
