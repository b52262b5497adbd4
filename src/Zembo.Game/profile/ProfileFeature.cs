/*
 * Assembles the profile part of the main scene and ties two main menu entries to their
 * controllers.
 */
namespace Zembo.Game;

/// <summary>The player's portrait, bar, notices, statistics and rankings in the main scene.</summary>
public static class ProfileFeature
{
    public static void AddTo(SceneLayers scene, MainMenu menu)
    {
        // Portraits enrol themselves with UserAvatar.instance when they are created, so the
        // controller goes in before the layouts that hold portraits.
        scene.Controllers.With(new UserAvatar());
        ProfileBarLayout.AddTo(scene);
        scene.Pages.With(LeaderboardLayout.Build(), StatsLayout.Build());
        menu.Leaderboards.Opens(() => LeaderbordController.instance.OpenLeaderboards());
        menu.Statistics.Opens(() => StatsController.instance.OpenStatistics(false));
        scene.PopUps.Add(AvatarBoxLayout.Build());
        scene.Overlays.Add(BadgeLayout.Build());
    }
}
