/*
 * Checks the leaderboard page through the texts, rows and requests it produces, from the main menu
 * and back to it. Each test starts its own game, fills the world with rivals, recorded games or
 * raw earnings, and only then opens the page, so the board has data to load. Period boards and
 * category boards come from two different requests, and several tests count these to show what was
 * loaded and when. The later tests break the request or leave early, to check that the player is
 * never stuck or followed by a late message.
 */
namespace Zembo.Game.Tests;

public sealed class LeaderboardTests
{
    [Theory]
    [InlineData(0, "Kayıt yok.")]
    [InlineData(3, "Başka kayıt yok.")]
    [InlineData(4, null)]
    public void A_short_board_says_so(int players, string? notice)
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(players);
        game.OpenLeaderboards();

        // Both notices end in the same word, and SingleOrDefault throws if two match, so this also
        // proves that they are not shown together.
        Assert.Equal(notice, game.VisibleTexts().SingleOrDefault(text => text.EndsWith("yok.", StringComparison.Ordinal)));
        Assert.Equal(players > 0 ? "Mert" : "", game.Text("Leaderboards/1/Username"));
        // This rival comes fourth, so the name appears with four players and not with three.
        Assert.Equal(players > 3, game.Sees("Can"));
    }

    [Fact]
    public void The_player_is_marked_in_the_list_or_else_shown_below_it()
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(12);
        // A right answer is worth 10 points, so this game gives 50 in category 8. The second game
        // lifts the player's total, but not that category's board.
        game.RecordGame(category: 8, correct: 5);
        game.RecordGame(category: 3, correct: 80);
        game.OpenLeaderboards();
        Assert.Equal("1,400", game.Text("Leaderboards/1/Points"));
        // Seventh place is within the list, so the player's own row is marked there and the
        // separate row below stays hidden.
        Assert.Equal("7", Assert.Single(game.Find("Leaderboards").Below<PlayerRow>(), row => row.IsOwn).Index.Text);
        Assert.False(game.Find("Own").IsActiveInScene);

        // The category board opens on category 8, where 50 points put the player 13th, behind all
        // 12 rivals. That is outside the list, so the separate row has to appear.
        game.Press("Kategoriler");
        game.WaitForBoard();
        Assert.True(game.Find("Own").IsActiveInScene);
        Assert.Equal(("13", "50"), (game.Text("Own/Index"), game.Text("Own/Points")));
    }

    [Fact]
    public void Points_summed_past_what_a_row_holds_still_show_on_the_board()
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(2);
        // The earnings carry the world's own current time, so they count for the board that opens
        // first.
        var now = game.World.Calendar.GetUtcNow().ToUnixTimeMilliseconds();
        // Two rows of 2,147,483,647 add up to 4,294,967,294, more than 32 bits hold. The total has
        // to stop at the limit and show as 2B; a wrapped sum would be negative and drop this rival
        // from first place.
        game.World.Sql($"INSERT INTO earnings VALUES (101, {int.MaxValue}, {now}), (101, {int.MaxValue}, {now})");
        game.OpenLeaderboards();

        Assert.Equal(("Elif", "2B"), (game.Text("Leaderboards/1/Username"), game.Text("Leaderboards/1/Points")));
        Assert.Equal("Mert", game.Text("Leaderboards/2/Username"));
    }

    [Fact]
    public void Periods_and_categories_each_load_their_own_board()
    {
        using var game = TestGame.AtMainMenu();
        game.RecordGame(category: 12, correct: 9);
        game.OpenLeaderboards();
        game.Press("Haftalık");
        game.WaitForBoard();
        game.Press("Kategoriler");
        game.WaitForBoard();
        // The recorded game is in category 12, so the first category board, that of category 8, is
        // empty.
        Assert.True(game.Sees("Kayıt yok."));

        game.Press("CategoryButton");
        game.Press("Uzay");
        game.WaitForBoard();

        Assert.Equal("90", game.Text("Leaderboards/1/Points"));
        // The lists are exact: each board is asked for once, in the order it was opened, and
        // choosing a category does not load the period boards again.
        Assert.Equal(["daily", "weekly"], game.Network.SentTo("/getLeaderboard").Select(request => request["type"]));
        Assert.Equal(["8", "12"], game.Network.SentTo("/categoryGetLeaderboard").Select(request => request["category_id"]));
        Assert.Equal("kategoriler_Uzay", game.Facilities.Analytics.Named("leaderboard_actions")[^1]["action_type"]);

        game.Press("CategoryButton");
        game.Run(0.5);
        // The first Escape closes only the category choice; it takes a second one to leave the
        // page.
        game.Tap(Key.Escape);
        game.Run(0.5);
        Assert.Equal(PageNames.Leaderboards, game.Page);
        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
    }

    [Fact]
    public void A_failed_board_can_be_tried_again_or_left()
    {
        using var game = TestGame.AtMainMenu();
        game.AddRivals(1);
        // Fails once with a reply that is no JSON, so the retry gets a proper answer.
        game.Network.Fail("/getLeaderboard", Fault.Reply("<html>"), times: 1);
        game.Press("Sıralama");
        game.WaitForBox("İçerik yüklenemedi");
        game.Press("Tekrar\nDene");
        game.RunUntil(() => game.Sees("Mert"));

        // No count is given this time, so the failure lasts and giving up is the only way out.
        game.Network.Fail("/getLeaderboard");
        game.Press("Aylık");
        game.WaitForBox("İçerik yüklenemedi");
        game.Run(2);
        game.Press("Vazgeç");
        game.WaitForPage(PageNames.MainMenu);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_still_waiting_to_load_stays_off_the_page_the_player_backed_out_to(bool retried)
    {
        using var game = TestGame.AtMainMenu();
        game.Network.Fail("/getLeaderboard");
        game.Press("Sıralama");
        if (retried)
        {
            game.WaitForBox("İçerik yüklenemedi");
            game.Press("Tekrar\nDene");
            // Goes on once the loading sign is gone, while the retried load has not yet sent its
            // request.
            game.RunUntil(() => !game.IsLoading);
        }
        else
        {
            game.RunUntil(() => game.Page == PageNames.Leaderboards);
        }

        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
        // Time for a load that was not called off to bring up its box or loading sign over the
        // main menu.
        game.Run(3);
        Assert.Equal((null, false), (game.Box, game.IsLoading));
        // Failed requests are counted too. Leaving at once means none was sent; after a retry only
        // the first one was, so the second load must stop before it asks.
        Assert.Equal(retried ? 1 : 0, game.Network.SentTo("/getLeaderboard").Count);
    }

    [Fact]
    public void Maintenance_keeps_the_page_shut()
    {
        using var game = TestGame.AtMainMenu();
        GameData.isMaintenance = true;
        game.Press("Sıralama");
        game.WaitForBox("bakımdayız");
        // Lets a page that was opening in spite of the message come up before the check.
        game.Run(1);

        Assert.Equal(PageNames.MainMenu, game.Page);
    }
}
