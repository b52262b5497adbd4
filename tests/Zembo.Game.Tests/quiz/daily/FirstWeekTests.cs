/*
 * Follows one new player from registration through the first game and the daily question to more
 * than a week of reward boxes. The games run one after another on the same Launch and TestWorld,
 * so what one stores is there for the next. The order therefore matters: the registration comes
 * first, and the claims build on each other.
 */
namespace Zembo.Game.Tests;

public sealed class FirstWeekTests
{
    [Fact]
    public void A_new_player_registers_learns_wins_lives_back_and_collects_a_week_of_boxes()
    {
        using var world = new TestWorld();
        var launch = new Launch { World = world, FirstTime = true };
        using (var game = TestGame.AtStarter(launch))
        {
            game.Run(2);
            Assert.False(game.Sees("Hoş geldin!") || InGameTutorial.IsMainMenuTutorialShown);
            game.Register("Deniz");
            game.ReadTutorial(steps: 4, _ => Assert.True(game is { Box: null, PopUp: "" } && !game.CanPress("Play Button")));
            game.Run(2);
            Assert.False(game.CanPress("Günlük Ödül") || game.CanPress("Günün Sorusu"));
        }

        using (var game = TestGame.AtMainMenu(launch))
        {
            Assert.True(SSOData.instance.activeAndLoggedIn);
            game.ChangePlayer("lives = 8");
            game.RevisitMainMenu();
            // Eight lives bring no offer. The category game costs one, and at seven the question
            // appears; a right answer adds two and makes nine.
            Assert.False(game.CanPress("Günün Sorusu"));

            game.OpenCategory("Doğa");
            game.Press("CategoryDetails/Play");
            // The new game may be requested only after the tutorial has been read, so nothing is
            // sent during its three steps.
            game.ReadTutorial(steps: 3, _ => Assert.Empty(game.Network.SentTo("/categoryNewGame")));
            game.FinishCategoryGame();
            game.Tap(Key.Escape);
            game.WaitForPage(PageNames.MainMenu);
            Assert.Equal("7", game.Text("Live/Text"));

            // The game before was true or false.
            game.Press("Günün Sorusu");
            Assert.Equal(4, game.WaitForQuestion().options.Count);
            game.AnswerCorrectly();
            game.WaitForBox("Tebrikler\n2 can kazandın");
            game.WaitForPage(PageNames.MainMenu);
            Assert.Equal("9", game.Text("Live/Text"));
            Assert.Equal(7L, Assert.Single(game.Facilities.Analytics.Named("daily_question_end"))["previous_live_count"]);
        }

        // After the seventh box the row starts again at the first. Steps of 24.1 hours pass one
        // whole day but never two, which would break the series.
        foreach (var day in (int[])[1, 2, 3, 4, 5, 6, 7, 1])
        {
            world.Calendar.Advance(TimeSpan.FromHours(24.1));
            using var game = TestGame.AtMainMenu(launch);
            var expected = GameData.instance.currentUser!.coins + DailyRewardController.instance.dailyRewards[day];
            game.OpenDailyRewards();
            game.Press($"Day {day}");
            game.RunUntil(() => game.PopUp == "");
            game.RevisitMainMenu();
            Assert.Equal(expected.Grouped(), game.Text("coinBG/Text"));
            Assert.False(game.CanPress("Günlük Ödül"));
        }
    }
}
