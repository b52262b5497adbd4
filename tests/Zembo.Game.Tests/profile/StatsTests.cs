/*
 * Plays or fakes finished games and checks the figures, gauges and category bar on the statistics
 * page. Open goes through ShowStatsDebug, because the menu button asks a guest to sign in first.
 * SegmentShares measures the bar as drawn, so the tests compare visible widths and not the data
 * behind them. Bad replies and oversized numbers are injected through the test network.
 */
using System.Text.RegularExpressions;

namespace Zembo.Game.Tests;

public sealed class StatsTests
{
    [Fact]
    public void The_gauges_the_bar_and_the_rows_show_the_games_played()
    {
        using var game = TestGame.AtMainMenu();
        // Four games of 7 right and 3 wrong make 28 of 40, or 70 percent. Category 3 has three of
        // them, hence 75 percent of the bar and 21 right against 9 wrong.
        foreach (var category in new[] { 3, 3, 3, 2 })
            game.RecordGame(category, correct: 7, wrong: 3);
        Open(game);

        Assert.Equal(("%70", "%30"), (game.Text("TotalQuestions/Correct Rate"), game.Text("TotalQuestions/Wrong Rate")));
        Assert.Equal(0.3f, game.Find<Shape>("TotalQuestions/Wrong").FillAmount, 0.001f);
        // No match against another player was recorded, so this share is 0 of 0 and must come out
        // as an empty gauge.
        Assert.Equal(0, game.Find<Shape>("PVP/Lost").FillAmount);
        Assert.Equal("%100", game.Text("GameType/Category Rate"));
        Assert.Equal(0.6f, game.Find<Shape>("AnswerSpeed/Speed").FillAmount, 0.001f);
        Assert.Equal((1, 0.4f), (game.Find("AnswerSpeed/1").Alpha, game.Find("AnswerSpeed/3").Alpha));

        game.Press("Kategoriler");
        Assert.Equal([75, 25], SegmentShares(game));
        Assert.Equal(("Tarih", "Bilim"), (game.Text("Category-First"), game.Text("Category-Last")));
        Assert.Equal(("Doğru: 21", "Yanlış: 9"), (game.Text("Category-1/Correct"), game.Text("Category-1/Wrong")));
        Assert.False(game.Find("Category-3").Active);
    }

    /// <summary>
    /// A lone category is drawn as two equal halves, and games of zero draw nothing. The eleven
    /// counts add up to 20: nine ones take 5 percent each and the last count 25, while the 6 gets
    /// no segment, so ten are shown.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, new[] { 50, 50 })]
    [InlineData(new[] { 0, 0 }, new int[0])]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 6, 5 }, new[] { 5, 5, 5, 5, 5, 5, 5, 5, 5, 25 })]
    public void The_bar_copes_with_one_category_no_games_and_too_many_categories(int[] games, int[] shares)
    {
        using var stage = new Stage(() => new Node().With(new CategoryShareBar().Wide(900)));
        stage.Step();
        stage.Find("Base").Above<CategoryShareBar>()!.Show([.. games.Select(count => new CategoryGameData { game_count = count })]);
        stage.Step();

        Assert.Equal(shares, SegmentShares(stage));
    }

    /// <summary>
    /// A null reply stands for a server error, whereas the text "null" and the empty object are
    /// valid JSON without the expected content.
    /// </summary>
    [Theory]
    [InlineData("/statsGetMain", null)]
    [InlineData("/statsGetMain", "{}")]
    [InlineData("/statsGetCategories", "null")]
    public void A_bad_reply_ends_in_the_box_and_the_next_opening_asks_again(string path, string? reply)
    {
        using var game = TestGame.AtMainMenu();
        // The fault lasts for one request, so the second opening succeeds only if it asks the
        // server again instead of keeping the failure.
        game.Network.Fail(path, reply is null ? Fault.ServerError : Fault.Reply(reply), times: 1);
        StatsController.instance.ShowStatsDebug();
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");
        game.Run(2);
        Assert.Equal((PageNames.MainMenu, false), (game.Page, game.IsLoading));

        Open(game);
        game.Press("Kategoriler");
        Assert.True(game.Sees("Henüz kategori oyunu oynamadın."));
    }

    [Fact]
    public void Games_of_both_kinds_add_up_to_no_more_than_the_32_bit_limit()
    {
        using var game = TestGame.AtMainMenu();
        game.RecordGame(3, correct: 7, wrong: 3);
        // 99,999,999,999 does not fit into 32 bits, and one category game is added on top. The
        // total must stop at 2,147,483,647 and not wrap round to a negative number.
        game.Network.Edit("/statsGetMain", reply => Regex.Replace(reply, "\"total_pvp_games\":\\d+", "\"total_pvp_games\":99999999999"));
        Open(game);

        Assert.Contains("2.147.483.647", game.Ask(() => game.Find("GameType").Below<Label>().Select(label => label.Text).ToList()));
    }

    [Fact]
    public void A_guest_is_asked_to_sign_in_first()
    {
        using var game = TestGame.AtMainMenu();
        game.Press("İstatistik");
        game.WaitForBox("İstatistiklerini görmek için giriş yapmalısın.");
        game.Press("Giriş Yap");
        game.WaitForSignInPage("Starter");

        // The question comes before any request, so nothing may have been fetched for the guest.
        Assert.Empty(game.Network.SentTo("/statsGetMain"));
    }

    private static void Open(TestGame game)
    {
        StatsController.instance.ShowStatsDebug();
        game.WaitForPage(PageNames.Stats);
        game.Run(1);
    }

    /// <summary>
    /// Hidden segments are skipped and each width is rounded to a whole percentage of the bar, so
    /// the bar needs to have been laid out by a step before this is called.
    /// </summary>
    private static int[] SegmentShares(Stage stage)
    {
        var bar = stage.Find("Base");
        return [.. bar.Children.OfType<Shape>().Where(segment => segment.Active)
            .Select(segment => (int)Math.Round(100 * segment.Width / bar.Width))];
    }
}
