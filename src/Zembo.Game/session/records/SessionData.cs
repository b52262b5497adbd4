namespace Zembo.Game;

/// <summary>The reply that opens a session: its token, and what the service has switched on.</summary>
public sealed class SessionData : ICheckedReply
{
    public const string DefaultBackground = "default";

    /// <summary>Empty to go on with the old one.</summary>
    public string token = "";

    public bool maintenance;
    public int random_game_sso;
    public int custom_multi_sso;
    public int bundle_version;
    public string multiplayer_bg = DefaultBackground;
    public bool multiplayer_require_live;

    /// <summary>The client is outdated, and nothing else of the reply counts.</summary>
    public bool wrong_version;

    public bool is_events_active;
    public bool is_rewardedgames_active;
    public int badges_bundle_version;
    public string category_bundle_url = "";
    public string badge_bundle_url = "";

    // A session without any token would have the user load start another, without end.
    bool ICheckedReply.IsComplete => wrong_version || token.Length > 0 || WebRequestEncypted.token.Length > 0;
}
