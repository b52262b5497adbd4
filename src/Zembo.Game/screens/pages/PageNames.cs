/*
 * Holds the keys under which pages are registered and found. PageAnimation adds its node to
 * PagesController by such a name, and Enter, Exit and SwitchTo look it up by exact text, throwing
 * when no page has it. Whether a page opens as a pop-up is decided by the argument to Enter, not
 * by its group here. Names must be unique, since a second page with the same one is refused.
 */
namespace Zembo.Game;

/// <summary>The name of every page.</summary>
public static class PageNames
{
    public const string MainMenu = "Main Menu";
    public const string Categories = "Categories";
    public const string CategoryDetails = "CategoryDetails";
    /// <summary>
    /// Place takes this page as being in a game, and the logged view path adds the game type to it,
    /// so it cannot stand for any other kind of page.
    /// </summary>
    public const string Question = "Question";
    public const string SpeedyFinish = "Speedy Finish";
    public const string Stats = "Stats";
    public const string Leaderboards = "Leaderboards";
    public const string Lobby = "Lobby";
    public const string CustomMultiGame = "CustomMultiGame";
    /// <summary>
    /// The text also goes into the logged screen views, so changing a value changes those paths
    /// too.
    /// </summary>
    public const string FindOpponent1 = "Find Opponent 1";
    public const string FindOpponentN = "Find Opponent N";
    public const string CustomMultiGuest = "CustomMultiGuest";
    public const string PvpFinish = "PVP Finish";
    public const string CustomGameFinish = "CustomGame Finish";
    public const string Events = "Events";
    public const string EventDetail = "EventDetail";
    public const string EventFinish = "EventFinish";
    public const string RewardedGames = "RewardedGames";
    public const string RewardedGameDetail = "RewardedGameDetail";
    public const string RewardedGameFinish = "RewardedGameFinish";

    // Pop-ups.
    public const string MessageBox = "MessageBox";
    public const string Settings = "Settings";
    public const string AvatarBox = "AvatarBox";
    public const string LevelUp = "Level Up";
    public const string FeedBack = "FeedBack";
    public const string Faq = "FAQ";
    public const string Gizlilik = "Gizlilik";
    public const string Aydinlatma = "Aydinlatma";
    public const string AcikRiza = "AcikRiza";
    public const string Kullanim = "Kullanim";
    public const string ShareSheet = "ShareSheet";
    public const string Review = "Review";
    public const string DailyRewards = "DailyRewards";
    public const string CategoryHowTo = "CategoryHowTo";
    public const string NoLivesBox = "NoLivesBox";
    public const string EventInfoCard = "EventInfoCard";
    public const string RoomNameInput = "RoomNameInput";
    public const string TestPanel = "TestPanel";
}
