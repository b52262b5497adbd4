/*
 * Opens the leaderboard page and loads its boards. Both entry points go through Open, which clears
 * the page, schedules the load and switches to the page; the tabs and the picker call
 * ShowLeaderboard directly. ShowLeaderboard covers the page, resets it with Prepare and awaits
 * GameData, which gets RenderLeaderboard as a callback for drawing. A failed load leads to a retry
 * prompt instead. Delayed steps check IsOpen first, because the player can leave in the meantime.
 */
namespace Zembo.Game;

/// <summary>The rankings by period and by category. This file: opening the page and loading a board.</summary>
public sealed partial class LeaderbordController : Singleton<LeaderbordController>
{
    /// <summary>
    /// These two values are the keys of the type tabs, and SwitchLeaderboardType compares against
    /// them.
    /// </summary>
    public const string PeriodBoards = "Realtime";
    public const string CategoryBoards = "Categories";

    private const float OpeningDelay = 0.5f;

    public required MultipleButton filter;
    public required MultipleButton leaderboradTypeFilter;
    public required Node loading;

    /// <summary>
    /// Remembers how the page was entered, not which board is showing: only Open sets it, so
    /// changing tabs does not change where BackToMenu leads.
    /// </summary>
    private bool isForCategory;

    public void OpenLeaderboards()
    {
        if (GameData.isMaintenance)
        {
            ServiceNotices.ShowMaintenance();
            return;
        }

        // Selects the daily tab silently, since Open schedules the load itself and a trigger would
        // start a second one.
        filter.SetValue(0, dontTrigger: true);
        Open(LeaderboardTypes.daily, "homepage");
    }

    /// <summary>Opens on the board of the category just played, and leads back to its end screen.</summary>
    public void OpenCategoryLeaderboard()
    {
        // The id must be set before Open, whose delayed load reads it. Without a current category
        // the default is used.
        SetCurrentCategory(GameData.instance.currentCategoryData?.id ?? DefaultCategoryId);
        Open(LeaderboardTypes.Category, "category_game_end");
        QorvaAnalytics.Log(
            "category_game_end_actions_screen",
            ("action_type", "leaderboard"),
            ("max_successive_correct_number", CategoryGame.instance.maxSuccessiveCorrectNumber),
            ("game_id", GameData.instance.currentGameCategory?.id ?? 0));
    }

    public void SwitchLeaderboardType(string value)
    {
        if (value == CategoryBoards)
        {
            // A category chosen earlier is kept when the player returns to this tab.
            if (currentCategoryId == NoCategory)
                SetCurrentCategory(DefaultCategoryId);
            ShowLeaderboard(LeaderboardTypes.Category).Forget();
        }
        else if (value == PeriodBoards)
        {
            // Returning to the periods starts again at daily, so the tab has to match the board
            // loaded below.
            filter.SetValue(0, dontTrigger: true);
            ShowLeaderboard(LeaderboardTypes.daily).Forget();
        }
    }

    public async Task ShowLeaderboard(LeaderboardTypes type)
    {
        Loading.Show();
        Prepare(type);
        var loaded = type == LeaderboardTypes.Category
            ? await GameData.instance.LoadCategoryLeaderboard(currentCategoryId, RenderLeaderboard)
            : await GameData.instance.LoadGeneralLeaderboard(type, RenderLeaderboard);
        // No prompt appears once the player has left the page.
        if (!loaded && IsOpen)
            OfferRetry(type);
        // Category boards are logged in SetCurrentCategory instead, with their caption.
        if (type != LeaderboardTypes.Category)
            LogAction($"genel_{type}");
    }

    public void BackToMenu() => PagesController.instance.SwitchTo(isForCategory ? PageNames.SpeedyFinish : PageNames.MainMenu);

    /// <summary>A load that waited acts only on an open page, not on wherever the player has backed out to.</summary>
    private static bool IsOpen => PagesController.instance.IsOpen(PageNames.Leaderboards);

    private static void LogAction(string action) => QorvaAnalytics.Log("leaderboard_actions", ("action_type", action));

    private void Open(LeaderboardTypes type, string source)
    {
        isForCategory = type == LeaderboardTypes.Category;
        // Index 0 is the period tab and 1 the category tab, in the order the layout lists them.
        leaderboradTypeFilter.SetValue(isForCategory ? 1 : 0, dontTrigger: true);
        // Clearing before the page switch keeps the previous standings from showing while the page
        // opens.
        Prepare(type);
        LoadLater(OpeningDelay, type);
        PagesController.instance.SwitchTo(PageNames.Leaderboards);
        QorvaAnalytics.Log("leaderboard", ("source_path", source));
    }

    /// <summary>
    /// Also serves the retry, with a delay of 1. The page is checked when the delay ends, not when
    /// it starts.
    /// </summary>
    private void LoadLater(float delay, LeaderboardTypes type) => Juice.Instance.Delay(delay, () =>
    {
        if (IsOpen)
            ShowLeaderboard(type).Forget();
    });

    /// <summary>
    /// Puts the page in its waiting state: no standings, tabs off, placeholders on. The tabs stay
    /// off until Draw activates them, so a second board cannot be picked from them during a load.
    /// </summary>
    private void Prepare(LeaderboardTypes type)
    {
        ClearLeaderboard();
        leaderboradTypeFilter.DeActivate();
        filter.DeActivate();
        CategoryButton.Active = type == LeaderboardTypes.Category;
        filter.Node.Active = !CategoryButton.Active;
        loading.Active = true;
    }

    private void OfferRetry(LeaderboardTypes type) => MessageBox.Ask(
        InternetChecker.disconnectImage,
        ServiceNotices.LoadFailed,
        "Tekrar\nDene",
        () => LoadLater(1, type),
        "Vazgeç",
        () =>
        {
            BackToMenu();
            // Draw normally hides the loading cover, so giving up has to do it here.
            Loading.Hide();
        },
        isError: true);
}
