/*
 * Follows a contest from its page through the code window to the first question. The code is first
 * checked in the window, for agreement and length, and only then sent to the server, whose verdict
 * decides on the box and the page that follow. The tests cover refusals at both stages, a code
 * that comes with a link, use by keyboard alone, and a player whose code was accepted in an
 * earlier game.
 */
namespace Zembo.Game.Tests;

public sealed class ContestCodeTests
{
    private const string CheckCode = "/rewarded_game/checkCode";

    [Fact]
    public void A_code_needs_the_agreement_and_three_characters_and_is_then_shown_masked()
    {
        using var game = AtDetail();
        Assert.True(game.Sees("Temsilî altın kupa"));
        Assert.False(game.CanPress("Sıfırla"));
        game.Press("Oyun Kodunu Gir");
        // Two faults at once: no agreement and one character too few. The missing agreement is
        // reported first; once it is given, the length is refused in a box, and nothing has gone
        // to the server.
        game.Type("Oyun kodu", "KU");
        game.Press("Onayla");
        Assert.True(game.Find("BorderAlert").Active);
        game.Press("Agreement");
        Assert.False(game.Find("BorderAlert").Active);
        game.Press("Onayla");
        game.WaitForBox("Girdiğin kod hatalı.");
        game.Press("Tamam");
        Assert.Empty(game.Network.SentTo(CheckCode));

        game.Platform.Clipboard = "0123456789ABC";
        game.Press("Yapıştır");
        // Thirteen characters are pasted and the first ten kept.
        Assert.Equal("0123456789", game.Find<InputField>("Code").Text);
        // The space and the line break around the code must be dropped, or it would not be
        // accepted below.
        game.Platform.Clipboard = " KUPA1923\n";
        game.Press("Yapıştır");
        game.Press("Onayla");
        // Three characters stay readable and the other five of the eight become stars until the
        // code is pressed.
        game.RunUntil(() => game.Sees("Kalan Hakkın : 3") && game.Sees("KUP*****"));
        game.Press("GameCode");
        Assert.True(game.Sees("KUPA1923"));
    }

    [Fact]
    public void Prizes_beyond_the_slots_are_left_out()
    {
        using var game = TestGame.AtMainMenu(new Launch { Account = "Deniz" });
        var prizes = Enumerable.Range(1, 7).Select(place => new { reward_name = $"{place}.", reward_value = $"Hediye {place}" });
        game.Network.Edit("/rewarded_game/list", reply =>
        {
            var lists = System.Text.Json.Nodes.JsonNode.Parse(reply)!;
            // The prizes travel as a JSON text inside the JSON reply, hence the separate
            // serializing. Seven are sent and six fit.
            lists["actives"]![0]!["rewards"] = System.Text.Json.JsonSerializer.Serialize(prizes);
            return lists.ToJsonString();
        });
        game.OpenContests();
        game.OpenContest();
        Assert.True(game.Sees("Hediye 6"));
        Assert.False(game.Sees("Hediye 7"));
    }

    /// <summary>
    /// The third reply contains "used" as well, so the test for a duplicate user must win over the
    /// one for a used code. It alone leads back to the list. Null stands for a request that gets no
    /// answer, logged as -1.
    /// </summary>
    [Theory]
    [InlineData("invalid_code", "Girdiğin kod hatalı.", 0, PageNames.RewardedGameDetail)]
    [InlineData("used", "Girdiğin kod daha önce kullanılmış", 2, PageNames.RewardedGameDetail)]
    [InlineData("used by a duplicate_user", "Öncesinde farklı bir kod kullandın.", 3, PageNames.RewardedGames)]
    [InlineData(null, "İnternet bağlantısında bir sorun oluştu.", -1, PageNames.RewardedGameDetail)]
    public void A_refused_code_says_why(string? reply, string text, long verdict, string page)
    {
        using var game = AtDetail();
        game.Network.Fail(CheckCode, reply is null ? Fault.Hang : Fault.Reply(reply));
        game.EnterContestCode();

        game.WaitForBox(text);
        game.Press("Tamam");
        game.WaitForPage(page);
        Assert.Equal(verdict, game.Facilities.Analytics.Named("rewarded_game_application_code").Single()["is_correct"]);
        Assert.Empty(RewardedGameController.instance.currentGameCode);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    public void A_status_that_does_not_arrive_leads_back_to_the_list(string reply)
    {
        using var game = TestGame.AtContests();
        game.Network.Fail("/rewarded_game/checkStatus", Fault.Reply(reply));
        game.OpenContest();
        game.WaitForBox("İnternet bağlantısında bir sorun oluştu.");
        game.Press("Tekrar\nDene");
        game.WaitForPage(PageNames.RewardedGames);
    }

    [Fact]
    public void A_code_from_a_link_is_entered_by_keyboard_and_Escape_closes_one_window_at_a_time()
    {
        using var game = TestGame.AtContests();
        // Set before the contest opens, so that the code window comes up with the code already
        // filled in.
        RewardedGameController.instance.gamecode_from_deeplink = TestGame.ContestCode;
        game.OpenContest();
        game.Press("Katılım koşullarını oku");
        // Closes the conditions only; the code window beneath must still be there for the next
        // step.
        game.Tap(Key.Escape);
        game.Run(0.5);
        ActivateByKeyboard(game, "Katılım koşullarını kabul ediyorum");
        ActivateByKeyboard(game, "Onayla");
        game.RunUntil(() => game.CanPress("Yarışmaya Başla"));
        game.Run(1);
        Assert.False(game.Sees("Oyun Kodunu Gir"));
        ActivateByKeyboard(game, "Yarışmaya Başla");
        game.WaitForQuestion();
    }

    [Fact]
    public void A_returning_player_needs_no_code_and_a_tester_can_start_over()
    {
        using var world = new TestWorld();
        using (var first = AtDetail(new Launch { World = world }))
            first.EnterContestCode();

        // The same world carries the accepted code over. A test build is needed for the two
        // buttons that end the run early and reset the contest.
        using var game = TestGame.AtMainMenu(new Launch { World = world, Settings = settings => settings with { isTestBuild = true } });
        game.OpenContests();
        Assert.True(game.Sees("3 hakkın var"));
        game.OpenContest();
        game.StartContest();
        game.Press("Erken bitir");
        game.WaitForPage(PageNames.RewardedGames);
        // Starting once has used up one of the three chances, even though the run was ended early.
        Assert.True(game.Sees("2 hakkın var"));

        game.OpenContest();
        game.Press("Sıfırla");
        game.WaitForPage(PageNames.RewardedGames);
        game.OpenContest();
        Assert.True(game.CanPress("Oyun Kodunu Gir"));
    }

    private static TestGame AtDetail(Launch? launch = null)
    {
        var game = TestGame.AtContests(launch);
        game.OpenContest();
        return game;
    }

    private static void ActivateByKeyboard(TestGame game, string name)
    {
        // A control is known by its spoken label or by the text of a label inside it, since not
        // every button need have both.
        bool IsThere() => game.Host.Focus.Current is { } control
            && (control.SpokenLabel == name || control.Below<Label>().Any(label => label.Text == name));

        // Focus is checked before each press, so a control that already has it is not stepped
        // over. Twelve presses are the limit, which turns an unreachable control into a failure
        // instead of an endless loop.
        for (var presses = 0; presses < 12 && !IsThere(); presses++)
            game.Tap(Key.Tab);
        Assert.True(IsThere(), $"Tab never reaches \"{name}\".");
        game.Tap(Key.Enter);
    }
}
