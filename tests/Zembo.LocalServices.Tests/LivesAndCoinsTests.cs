/*
 * Tests how lives, coins, the daily question and the daily reward change with time and with calls.
 * The server's clock starts at 12:00 on 11 March 2026 at +03:00 and moves only when a test
 * advances it, so the expected times are exact. A new player has 10 lives and 1000 coins, and
 * tests that need fewer lives set them in the database.
 */
namespace Zembo.LocalServices.Tests;

public class LivesAndCoinsTests
{
    [Fact]
    public async Task A_life_comes_back_every_twenty_minutes_from_the_first_one_lost()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();

        // Moves the clock before it reads, so each step adds to the time of the steps before.
        async Task Expect(int afterMinutes, int lives, string countsFrom)
        {
            server.Time.Advance(TimeSpan.FromMinutes(afterMinutes));
            var user = await player.User();
            Assert.Equal((lives, $"2026-03-11T{countsFrom}:00+03:00"), (user.Int("lives"), user.Text("last_live_time")));
        }

        // With all 10 lives there is nothing to wait for, and the counting time simply follows the
        // clock: 12:00 + 65 minutes = 13:05.
        await Expect(afterMinutes: 65, lives: 10, countsFrom: "13:05");
        await player.Play(category: 1, correct: 0);
        await Expect(afterMinutes: 19, lives: 9, countsFrom: "13:05");
        // The nine games are lost at 13:24, but the count still runs from 13:05, when the first
        // life went.
        for (var game = 0; game < 9; game++)
            await player.Play(category: 1, correct: 0);

        Assert.Equal(409, await player.Refused("/categoryNewGame", new { category_id = 1 }));
        await Expect(afterMinutes: 1, lives: 1, countsFrom: "13:25");
        // At 14:15 the lives of 13:45 and 14:05 have come back. The count goes on from 14:05, so
        // the ten minutes already waited are not lost.
        await Expect(afterMinutes: 50, lives: 3, countsFrom: "14:05");
        // 300 minutes would bring 15 lives, but the number stops at 10 and the count follows the
        // clock again.
        await Expect(afterMinutes: 300, lives: 10, countsFrom: "19:15");
    }

    [Fact]
    public async Task A_life_is_sold_only_to_a_player_who_lacks_one_and_can_pay()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        // A player with full lives is refused even though the 1000 coins would cover the price.
        Assert.Equal(409, await player.Refused("/purchaseLive", new { cost = 400 }));
        server.Sql("UPDATE players SET lives = 0");

        // A negative price, which would add coins, is a bad request (400); a price one coin above
        // the balance is a conflict (409).
        Assert.Equal(400, await player.Refused("/purchaseLive", new { cost = -400 }));
        Assert.Equal(409, await player.Refused("/purchaseLive", new { cost = 1001 }));
        Assert.Equal(400, await player.Refused("/useJoker", new { user_coins = -1 }));
        await player.Post("/purchaseLive", new { cost = 400 });

        var user = await player.User();
        Assert.Equal((1, 600), (user.Int("lives"), user.Int("coins")));
    }

    /// <summary>
    /// Answer 0 is the right one and brings two lives, 3 + 2 = 5; a wrong answer or -1 leaves the 3
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 3)]
    [InlineData(-1, 3)]
    public async Task The_daily_question_takes_one_answer_a_day(int answer, int lives)
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        server.Sql("UPDATE players SET lives = 3");

        var question_id = (await player.Post("/getDailyQuestion")).Int("id");
        Assert.Equal(question_id, (await player.Post("/getDailyQuestion")).Int("id"));
        // An answer to another question is refused and does not use up the day's answer, as the
        // next call shows.
        Assert.Equal(404, await player.Refused("/answerDailyQuestion", new { answer, question_id = question_id + 1 }));
        Assert.Equal(lives, (await player.Post("/answerDailyQuestion", new { answer, question_id, duration = 2.5 })).Int("lives"));
        // Answering again returns the lives as they stand. In the wrong rows even the right
        // answer, 0, earns nothing the second time.
        Assert.Equal(lives, (await player.Post("/answerDailyQuestion", new { answer = 0, question_id })).Int("lives"));
        Assert.Equal(409, await player.Refused("/getDailyQuestion"));

        // Twelve hours from noon is exactly midnight, where the next day's question begins.
        server.Time.Advance(TimeSpan.FromHours(12));
        Assert.NotEqual(question_id, (await player.Post("/getDailyQuestion")).Int("id"));
    }

    [Fact]
    public async Task The_daily_reward_is_paid_once_a_day()
    {
        await using var server = await TestServer.Start();
        var player = await server.Join();
        Assert.Equal("2026-03-11T12:00:00+03:00", (await player.Post("/GetCurrentDatetime")).GetValue<string>());

        await player.Post("/dailyReward", new { reward = 100 });
        // Repeating the same reward succeeds without paying again, so a client may retry; a
        // different amount on the same day is refused. The total below shows it: 1000 + 100 + 200.
        await player.Post("/dailyReward", new { reward = 100 });
        Assert.Equal(409, await player.Refused("/dailyReward", new { reward = 200 }));
        server.Time.Advance(TimeSpan.FromDays(1));
        await player.Post("/dailyReward", new { reward = 200 });

        Assert.Equal(1300, (await player.User()).Int("coins"));
    }
}
