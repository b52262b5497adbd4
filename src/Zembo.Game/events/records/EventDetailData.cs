namespace Zembo.Game;

/// <summary>What the detail page, the run and the finish page know of an event beyond its list entry.</summary>
public sealed class EventDetailData : ICheckedReply
{
    public Progress progress = new();
    public InfoCard[] info_cards = [];
    public Badge badge = new();
    public LeaderboardItem[] leaderboard = [];

    bool ICheckedReply.IsComplete => info_cards.Length > 0;
}

/// <summary>A fact that every tenth answer unlocks.</summary>
public sealed class InfoCard
{
    public int id;
    public int event_id;
    public string text = "";
    public int order;
}

public sealed class Badge
{
    public int id;
    public int event_id;
    public string name = "";

    /// <summary>The picture's name in the badges bundle.</summary>
    public string icon = "";
}
