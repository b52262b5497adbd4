/*
 * Fetches the player's statistics and shows them on a page with a general and a category panel.
 * OpenStatistics turns guests away unless forced, then loads both replies into the gauges and
 * rows, and only then switches to the page. That order matters because the gauges sweep up to the
 * values they already hold as the page comes in. Each loader returns false when its request brings
 * no data.
 */
namespace Zembo.Game;

/// <summary>The statistics page: four gauges over all games, and the results by category.</summary>
public sealed class StatsController : Singleton<StatsController>
{
    /// <summary>
    /// Doubles as the first tab's value, which SwitchStatistics compares with.
    /// </summary>
    public const string GeneralPanel = "Realtime";

    public required Node Main;
    public required RingGauge TotalQuestions;
    public required RingGauge PVP;
    public required RingGauge GameType;
    public required SpeedGauge AnswerSpeed;
    public required Node Category;
    public required CategoryShareBar TotalCategories;
    public required Node CategoriesEmpty;
    public required Node DetailContainer;

    /// <summary>
    /// Built anew on each read, so it carries the user id of that moment.
    /// </summary>
    private static RequestBody Body => new() { ["user_id"] = GameData.userId };

    public static void CloseStatistics() => PagesController.instance.SwitchTo(PageNames.MainMenu);

    /// <param name="forceShow">Skips asking a guest to sign in.</param>
    public async Task OpenStatistics(bool forceShow)
    {
        AudioManager.Play("Click");
        if (!forceShow && !SSOData.instance.activeAndLoggedIn)
        {
            SignInPrompt.Show("İstatistiklerini görmek için giriş yapmalısın.", [PageNames.MainMenu],
                onAccept: SettingsController.instance.CloseSettings);
            return;
        }

        SettingsController.LogAction("go_to_statistics");
        SettingsController.instance.CloseSettings();
        Loading.Show();

        // A failed request has shown its box and taken the overlay away.
        if (!await LoadMainStats() || !await LoadCategoryStats())
            return;

        await Wait.Seconds(1);
        PagesController.instance.SwitchTo(PageNames.Stats);
        Loading.Hide();
    }

    public void ShowStatsDebug() => OpenStatistics(forceShow: true).Forget();

    /// <summary>
    /// Any value other than the general one shows the categories, so one panel is always visible.
    /// </summary>
    public void SwitchStatistics(string value) => (Main.Active, Category.Active) = (value == GeneralPanel, value != GeneralPanel);

    public async Task<bool> LoadMainStats()
    {
        if (await Load<MainStatsData>("/statsGetMain") is not { } stats)
            return false;

        // The part is what the gauge's filling side stands for, here the wrong answers: 40 correct
        // of 50 gives 10 of 50, so %20 wrong and %80 correct.
        TotalQuestions.Show(new Share(stats.total_questions - stats.total_corrects, stats.total_questions));
        PVP.Show(new Share(stats.total_pvp_games - stats.total_pvp_wins, stats.total_pvp_games));
        // The whole is the sum of both kinds of game, with the category games as the part.
        GameType.Show(new Share(stats.total_category_games, stats.total_pvp_games.Plus(stats.total_category_games)));
        AnswerSpeed.Show(stats.answer_duration_avg, stats.answer_duration_worst);
        return true;
    }

    public async Task<bool> LoadCategoryStats()
    {
        if (await Load<CategoryStats>("/statsGetCategories") is not { } stats)
            return false;

        // The notice and the bar exclude each other, going by the results and not by the list of
        // games.
        CategoriesEmpty.Active = stats.category_data.Length == 0;
        TotalCategories.Active = !CategoriesEmpty.Active;
        TotalCategories.Show(stats.category_games_list);
        // The rows exist already and are only filled or hidden: with 3 results, rows 0 to 2 are
        // shown and the others switched off.
        foreach (var (index, row) in DetailContainer.Children.OfType<CategoryStatsRow>().Index())
        {
            row.Active = index < stats.category_data.Length;
            if (row.Active)
                row.Show(stats.category_data[index], stats.category_games_list);
        }

        return true;
    }

    private static async Task<T?> Load<T>(string path) where T : class
    {
        // The request is disposed on return, so its text is logged before that.
        using var request = GameData.instance.Request(path, Body);
        var reply = await request.SendWebRequest<T>();
        Log.Info(request.downloadHandler.text);
        return reply.Data;
    }
}
