/*
 * Checks the seven daily reward boxes: which one is ready, when it is paid and whose clock
 * decides. AfterClaim opens the main menu and stores a last claim with its day and age in hours,
 * and the tests then move time, open the boxes and press them. The outcome is read from the boxes'
 * animator states, the requests sent to /dailyReward and the claim kept in the settings.
 */
namespace Zembo.Game.Tests;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Age is counted in whole days: 23.9 hours make 0 and offer nothing, 24.1 and 47.9 make 1 and
    /// offer the next box, and 48.1 make 2 and start again at the first. A claim 30 hours in the
    /// future offers nothing either.
    /// </summary>
    [Theory]
    [InlineData(3, 23.9, null)]
    [InlineData(3, -30, null)]
    [InlineData(3, 24.1, "OOORDDD")]
    [InlineData(6, 47.9, "OOOOOOR")]
    [InlineData(3, 48.1, "RDDDDDD")]
    public void Whole_days_since_the_last_claim_decide_which_box_is_ready(int day, double hoursAgo, string? states)
    {
        using var game = AfterClaim(day, hoursAgo);
        game.Run(2);
        Assert.Equal(states is not null, game.CanPress("Günlük Ödül"));
        if (states is null)
            return;

        game.OpenDailyRewards();
        // The first letters of the states are joined in box order, so OOORDDD puts the ready box,
        // R, on day 4.
        Assert.Equal(states, string.Concat(DailyRewardController.instance.boxes.Values.Select(box => box.animator.State[0])));
        Assert.Single(game.Pressable().OfType<RewardBox>());
    }

    [Fact]
    public void A_box_stays_due_until_its_coins_are_paid_and_is_paid_once()
    {
        using var game = AfterClaim(day: 3, hoursAgo: 30);
        game.OpenDailyRewards();
        // Leaving without a press must not use up the box.
        game.Tap(Key.Escape);

        game.Network.Fail("/dailyReward", times: 3);
        game.OpenDailyRewards();
        game.Press("Day 4");
        game.WaitForBox("Sunucu bağlantı hatası");
        game.Press("Kapat");

        game.OpenDailyRewards();
        game.Press("Day 4");
        game.Press("Day 4");
        game.Run(4);
        // The first press used up three failed requests. The next two presses add just one, which
        // makes four in all.
        Assert.Equal((4, 1400, ""), (game.Network.SentTo("/dailyReward").Count, GameData.instance.currentUser!.coins, game.PopUp));
    }

    [Fact]
    public void A_day_after_a_claim_the_main_menu_offers_the_next_box_which_opens_once()
    {
        using var game = AfterClaim(day: 3, hoursAgo: 30);
        game.OpenDailyRewards();
        game.Press("Day 4");
        game.RunUntil(() => game.PopUp == "");
        game.RevisitMainMenu();
        Assert.False(game.CanPress("Günlük Ödül"));

        game.Step(TimeSpan.FromHours(24.5));
        game.RevisitMainMenu();
        game.OpenDailyRewards();
        game.Press("Day 5");
        game.Press("Day 5");
        game.Run(2);
        Assert.Equal(PageNames.DailyRewards, game.PopUp);
        game.Press("Day 5");
        game.RunUntil(() => game.PopUp == "");
        game.RevisitMainMenu();

        // Three presses on Day 5 add a single request; the other one counted here was for Day 4.
        Assert.Equal((2, 5), (game.Network.SentTo("/dailyReward").Count, game.Host.Settings.GetInt(DailyRewardController.ClaimedDayKey)));
        Assert.False(game.CanPress("Günlük Ödül"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_game_left_open_past_a_period_offers_the_next_box_and_claims_it_at_its_own_time(bool asleep)
    {
        // 20 hours plus 5 give 25, one whole day, so Day 4 is due. The later 20 make 45, still
        // short of the 48 at which the boxes start over.
        using var game = AfterClaim(day: 3, hoursAgo: 20);
        game.Run(2);
        Assert.False(game.CanPress("Günlük Ödül"));

        // A machine that sleeps stops the game's clock, but not the service's.
        if (asleep)
            game.Calendar.Advance(TimeSpan.FromHours(5));
        else
            game.Step(TimeSpan.FromHours(5));
        game.RevisitMainMenu();
        game.OpenDailyRewards();

        game.Step(TimeSpan.FromHours(20));
        game.Press("Day 4");
        game.RunUntil(() => game.PopUp == "");
        var claimed = game.Host.Settings.GetTime(DailyRewardController.ClaimTimeKey)!.Value;
        // The stored time must be that of the press, not that of opening the page 20 hours
        // earlier.
        Assert.InRange(game.Ask(() => Time.Now) - claimed, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_page_left_open_past_the_next_period_offers_the_first_box_in_place_of_the_one_it_showed()
    {
        using var game = AfterClaim(day: 3, hoursAgo: 30);
        game.OpenDailyRewards();
        // The claim is now 50 hours old, so the Day 4 box on screen has lapsed. Pressing it
        // redraws the boxes and sends nothing.
        game.Step(TimeSpan.FromHours(20));
        game.Press("Day 4");
        game.Run(1);
        Assert.Equal("RDDDDDD", string.Concat(DailyRewardController.instance.boxes.Values.Select(box => box.animator.State[0])));
        Assert.Empty(game.Network.SentTo("/dailyReward"));

        game.Press("Day 1");
        game.RunUntil(() => game.PopUp == "");
        Assert.Equal(("100", 1), (Assert.Single(game.Network.SentTo("/dailyReward"))["reward"], game.Host.Settings.GetInt(DailyRewardController.ClaimedDayKey)));
    }

    /// <summary>
    /// The first answer is no date at all; the second parses, but to the smallest DateTime, and
    /// must be turned down too.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("0001-01-01T00:00:00")]
    public void The_devices_clock_decides_after_three_unreadable_answers(string answer)
    {
        using var game = AfterClaim(day: 1, hoursAgo: 30);
        game.Network.Fail("/GetCurrentDatetime", Fault.Reply(answer));
        game.RunUntil(() => game.CanPress("Günlük Ödül"), 20);
        Assert.Equal((3, null), (game.Network.SentTo("/GetCurrentDatetime").Count, game.Box));
    }

    private static TestGame AfterClaim(int day, double hoursAgo)
    {
        var game = TestGame.AtMainMenu();
        game.RememberClaim(day, hoursAgo);
        return game;
    }
}
