namespace Zembo.Game;

// What the service said when the session began. Unlike the object itself, it outlives a restart.
public sealed partial class GameData
{
    private static readonly RunLocal<SessionData> Session = new(() => new SessionData());
    private static readonly RunLocal<bool> ContestDebug = new();
    private static readonly RunLocal<bool> OldPlatform = new();

    public static bool isMaintenance { get => Session.Value.maintenance; set => Session.Value.maintenance = value; }

    /// <summary>How firmly quick play asks for an account, from 0 to 3.</summary>
    public static int ssoRandomGame { get => Session.Value.random_game_sso; set => Session.Value.random_game_sso = value; }

    /// <summary>How firmly friends' rooms ask for an account, from 0 to 3.</summary>
    public static int ssoCustomMultiGame { get => Session.Value.custom_multi_sso; set => Session.Value.custom_multi_sso = value; }

    public static bool multiplayer_require_live
    {
        get => Session.Value.multiplayer_require_live;
        set => Session.Value.multiplayer_require_live = value;
    }

    public static bool isEventActive { get => Session.Value.is_events_active; set => Session.Value.is_events_active = value; }

    public static bool isRewardedGameActive
    {
        get => Session.Value.is_rewardedgames_active;
        set => Session.Value.is_rewardedgames_active = value;
    }

    public static bool isRewardedGameDebug { get => ContestDebug.Value; set => ContestDebug.Value = value; }

    /// <summary>Marks a platform that is too old for push messages and analytics.</summary>
    public static bool IsIOSBelow13 { get => OldPlatform.Value; set => OldPlatform.Value = value; }

    public static string multiplayer_bg_name => Session.Value.multiplayer_bg;

    public static uint bundleVersion => (uint)Session.Value.bundle_version;

    public static uint badgesBundleVersion => (uint)Session.Value.badges_bundle_version;

    public static string categoryBundleUrl => Session.Value.category_bundle_url;

    public static string badgeBundleUrl => Session.Value.badge_bundle_url;
}
