/*
 * Checks the way into contests: the gate on the main menu, loading the list, the cards on the
 * contests page, and the panel that shows the plays left. Most tests edit or fail the reply to the
 * list request first and open the page afterwards, because the cards and the lists held in
 * GameData come from that reply. Results are read from the screen, from GameData and from
 * RewardedGameController, whose instance belongs to the running game. One test launches twice on a
 * shared TestWorld to see what outlives a restart.
 */
namespace Zembo.Game.Tests;

public sealed class ContestListTests
{
    private const string List = "/rewarded_game/list";

    [Fact]
    public void A_guest_is_asked_to_sign_in_and_an_offline_player_to_connect()
    {
        using var game = TestGame.AtMainMenu();
        game.Press("Yarışmalar");
        game.WaitForBox("Ödüllü yarışmalara katılabilmek için Qorva hesabınla giriş yap!");
        game.Press("Vazgeç");

        game.Facilities.Device.IsReachable = false;
        // The checker notices the lost connection only as the game runs, so asking for the page
        // before this wait could still find it connected.
        game.RunUntil(() => !InternetChecker.isConnected);
        RewardedGameController.instance.LoadEventPage();
        game.WaitForBox("Lütfen internet bağlantınızı kontrol ediniz.");
        Assert.Equal(PageNames.MainMenu, game.Page);
    }

    [Fact]
    public void A_guest_who_signs_in_at_the_gate_gets_through()
    {
        using var game = TestGame.AtMainMenu();
        game.Press("Yarışmalar");
        // Signing in from the gate's own box must leave the player fully able to enter, so the
        // test goes on through list, detail page and code to a started contest.
        game.Press("Giriş Yap");
        game.WaitForSignInPage("Starter");
        game.Register("Deniz");
        game.OpenContests();
        game.OpenContest();
        game.EnterContestCode();
        game.StartContest();
    }

    [Fact]
    public void The_red_point_goes_once_the_contest_is_opened_and_stays_away_after_a_restart()
    {
        using var world = new TestWorld();
        // The first game is closed before the second starts. Both use the same world, so the
        // opened contest can only be remembered through what that world keeps.
        using (var game = TestGame.AtContests(new Launch { World = world }))
        {
            // The number sits inside the red point, so it is the parent that is shown or hidden,
            // while the label may keep its text.
            var count = RewardedGameController.instance.notificationText;
            Assert.Equal(("1", true), (count.Text, count.Parent!.Active));
            Assert.True(game.Sees("YENİ"));
            game.OpenContest();
            Assert.False(count.Parent.Active);
        }

        using var again = TestGame.AtMainMenu(new Launch { World = world });
        // The button must be usable here; otherwise the missing red point could simply mean that
        // contests are switched off.
        Assert.True(again.CanPress("Yarışmalar"));
        Assert.False(RewardedGameController.instance.notificationText.Parent!.Active);
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(500, "{\"error\":\"down\"}")]
    [InlineData(200, "<html>")]
    [InlineData(200, "null")]
    public void A_list_that_fails_switches_contests_off_without_stopping_the_splash_or_losing_held_lists(int status, string body)
    {
        // The bodies fail at different stages: "<html>" cannot be parsed at all, while "null" is
        // valid JSON that holds no lists.
        var fault = new Fault((System.Net.HttpStatusCode)status, body);
        using var game = TestGame.Start();
        // Only the load during the splash fails. The next one succeeds and fills the lists, and
        // the last fails again and must leave those three contests in place.
        game.Network.Fail(List, fault, times: 1);
        game.WaitForPage(PageNames.MainMenu);
        Assert.Contains(game.Log, line => line.StartsWith("Odullu oyunlar alinirken hata olustu", StringComparison.Ordinal));
        Assert.False(game.CanPress("Yarışmalar"));
        Assert.Null(game.Box);

        game.Await(GameData.instance.LoadRewardedGames());
        game.Network.Fail(List, fault);
        game.Await(GameData.instance.LoadRewardedGames());
        Assert.Equal(3, GameData.instance.rewardedgames!.All().Count);
    }

    [Fact]
    public void Without_a_contest_the_gate_says_so_and_without_any_list_the_page_shows_its_notice()
    {
        using (var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" }))
        {
            // An empty but valid reply keeps the gate open to a press, which is then answered with
            // a box instead of the page.
            game.Network.Edit(List, _ => """{"actives":[],"upcomings":[],"completeds":[]}""");
            game.Await(GameData.instance.LoadRewardedGames());
            game.Press("Yarışmalar");
            game.WaitForBox("Şu an aktif bir yarışma yok.");
            game.Press("Kapat");
            Assert.Equal(PageNames.MainMenu, game.Page);
        }

        using var cut = TestGame.Start();
        cut.Network.Fail(List);
        cut.WaitForPage(PageNames.MainMenu);
        // The failed load has switched the menu button off, so the page is reached directly to see
        // how it copes with no list held at all.
        PagesController.instance.SwitchTo(PageNames.RewardedGames);
        cut.WaitForPage(PageNames.RewardedGames);
        cut.RunUntil(() => !cut.IsLoading);
        Assert.Contains(cut.Log, line => line.Contains("Odullu oyunlar Yüklenemedi !", StringComparison.Ordinal));
        Assert.True(cut.Sees("Şu an aktif bir yarışma yok."));
    }

    /// <summary>
    /// The used count is plays minus left, so 4 left of 5 reads "1/5". In the rows with 4 left,
    /// finished is true and yet the text and colour are those of a player not yet ranked, unlike
    /// the rows with 1 or 2 left.
    /// </summary>
    [Theory]
    [InlineData(3, 3, false, false, "0/3", "Kalan Hak: 3", "Sıralamaya girebilmek için en az 1 oyunu tamamlaman gerekir.", false)]
    [InlineData(1, 3, true, false, "2/3", "Kalan Hak: 1", "Tebrikler! Sıralamaya girdin. En yüksek puanın sıralamaya dahil edildi.", true)]
    [InlineData(4, 5, true, false, "1/5", "Kalan Hak: 4", "Sıralamaya girebilmek için en az 1 oyunu tamamlaman gerekir.", false)]
    [InlineData(0, 3, false, true, "3/3", "", "Hakkın kalmadı!", false)]
    [InlineData(2, 3, true, true, "1/3", "", "Sıralamaya girdin", true)]
    [InlineData(4, 5, true, true, "1/5", "", "4 hakkın var", false)]
    public void Four_or_more_plays_left_read_like_three_on_the_play_count_panel(
        int left, int plays, bool finished, bool mini, string used, string header, string description, bool green)
    {
        // Assigned by the delegate given to Stage, so it must not be touched before the stage has
        // been set up.
        RewardedGameInfoArea panel = null!;
        using var stage = new Stage(() => panel = new RewardedGameInfoArea(mini));
        stage.Step();
        panel.SetPanel(left, plays, finished);
        // A hidden header counts as "", whatever text its label still holds.
        var title = panel.Find<Label>("TextHeader");
        Assert.Equal(
            (used, header, description, green),
            (panel.Find<Label>("RoundArea/TextRemaining").Text, title.Active ? title.Text : "",
                panel.Find<Label>("TextDescription").Text, panel.Color == Palette.GoodWash));
    }

    [Theory]
    [InlineData("http://", 1)]
    [InlineData("file://", 0)]
    public void An_upcoming_card_tells_the_time_and_an_ended_one_opens_only_a_web_address(string scheme, int opened)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        // Swaps just the scheme of the result address, so the two cases differ in nothing else:
        // the web address is handed to the launcher, the file address is not.
        game.Network.Edit(List, reply => reply.Replace("\"result_url\":\"http://", $"\"result_url\":\"{scheme}"));
        game.OpenContests();

        game.Press("Bilgi Maratonu ödüllü yarışması");
        game.WaitForBox("Bu ödüllü yarışmanın başlamasına kalan süre: 5 gün");
        game.Press("Tamam");
        game.Press("Sonuçları Gör");
        // An ended contest's card does not react to a press itself; its results button is the way
        // in.
        Assert.False(game.CanPress("Ustalar Turnuvası ödüllü yarışması"));
        Assert.Equal(opened, game.Facilities.Launcher.Opened.Count);

        game.Tap(Key.Escape);
        game.WaitForPage(PageNames.MainMenu);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void A_contest_whose_start_passes_refreshes_the_page_once_even_if_the_service_disagrees(bool refreshFails, int actives)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        var start = GameData.instance.rewardedgames!.upcomings[0].start_time.Split('T')[0];
        var soon = $"{Time.Now.AddSeconds(-50):s}";
        // Rewrites each timestamp that falls on the upcoming contest's start date, up to the
        // closing quote. The edit also applies to later replies, so a refresh still lists the
        // contest as upcoming although its start has passed.
        game.Network.Edit(List, reply => System.Text.RegularExpressions.Regex.Replace(reply, $"{start}T[^\"]*", soon));
        game.OpenContests();
        var asked = game.Network.SentTo(List).Count;
        if (refreshFails)
            game.Network.Fail(List);

        game.Run(20);
        // Exactly one more request: a page that refreshed whenever it saw a passed start would ask
        // again and again, since the reply never changes.
        Assert.Equal(asked + 1, game.Network.SentTo(List).Count);
        // When the refresh fails, the contest has moved to the active ones on the player's side,
        // making 2. When it succeeds, the service's lists replace that and leave 1.
        Assert.Equal(actives, GameData.instance.rewardedgames.actives.Count);
    }

    /// <summary>A missing end, an empty one, words, and the blank date that a record gets by default.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yarın akşam")]
    [InlineData("0001-01-01T00:00:00")]
    public void A_contest_whose_time_does_not_read_still_runs_on_its_card_its_page_and_in_play(string? time)
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        game.Network.Edit(List, reply =>
        {
            // The reply is edited as JSON rather than text because the null case has to remove the
            // key itself, not blank its value.
            var lists = System.Text.Json.Nodes.JsonNode.Parse(reply)!;
            (System.Text.Json.Nodes.JsonObject, string)[] times =
                [(lists["actives"]![0]!.AsObject(), "end_time"), (lists["upcomings"]![0]!.AsObject(), "start_time")];
            foreach (var (contest, key) in times)
            {
                if (time is null)
                    contest.Remove(key);
                else
                    contest[key] = time;
            }

            return lists.ToJsonString();
        });
        game.OpenContests();
        game.Run(2);
        var card = game.Find("Active").Below<RewardedActivePanel>().Single();
        Assert.Equal("—", card.progressTime.GetText.Text);
        // A time that cannot be read must not be taken for one that has passed, which the blank
        // date would otherwise suggest.
        Assert.False(game.Sees("Bitti") || game.Sees("SONA ERDİ"));
        game.Press("Bilgi Maratonu ödüllü yarışması");
        game.WaitForBox("Bu ödüllü yarışma yakında başlayacak.");
        game.Press("Tamam");

        game.OpenContest();
        game.Run(2);
        Assert.Equal("—", RewardedGameController.instance.detailPage.remainingTimer2.GetText.Text);
        game.EnterContestCode();
        game.StartContest();

        // As on a real clock, no two reads of the time are the same.
        game.Calendar.AutoAdvanceAmount = TimeSpan.FromMilliseconds(1);
        game.AnswerCorrectly();
        game.WaitForQuestion();
        // No box and a second question: the check for the contest's end, made around an answer,
        // must not fire on an unreadable end either.
        Assert.Equal((null, "2/50"), (game.Box, game.Text("CountRewardedText")));
    }

    [Fact]
    public void An_ended_contest_without_announced_winners_opens_the_players_own_result()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        // The rows must be in place before the page is opened. The figures agree with the scoring:
        // 300 points over 12 correct answers is 25 each, and 40 minus 25 gives the 15,0 seconds
        // expected below.
        game.World.Sql($"""
            INSERT INTO contest_entries VALUES ({GameData.userId}, 3, 1000);
            INSERT INTO contest_plays (player_id, contest_id, score, question_index, correct_count)
            VALUES ({GameData.userId}, 3, 300, 50, 12)
            """);
        // With winners not announced, the same results button leads to the player's own finish
        // page instead of a web address.
        game.Network.Edit(List, reply => reply.Replace("\"is_result_announced\":true", "\"is_result_announced\":false"));
        game.OpenContests();
        Assert.True(game.Sees("Bitti"));

        game.Press("Sonuçları Gör");
        game.WaitForPage(PageNames.RewardedGameFinish);
        Assert.Equal(("300", "15,0 sn"), (game.Text("PointText"), game.Text("TimeText")));
        Assert.False(game.CanPress("Tekrar Oyna"));
    }
}
