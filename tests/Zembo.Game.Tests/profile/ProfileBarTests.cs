/*
 * Checks the profile bar with its coins, points, level and lives, and what is shown along with it:
 * level-up and title pop-ups, badge toasts and the hidden life refill. Tests change the player's
 * data or the service's replies, run the game long enough for counts and movements to end, and
 * then read the texts. Much depends on timing, so the lengths of the runs are part of what is
 * tested. Where several pop-ups are due, they come one after another, each waiting for the player
 * to close the one before.
 */
using System.Text.RegularExpressions;

namespace Zembo.Game.Tests;

public sealed class ProfileBarTests
{
    [Fact]
    public void The_bar_ends_on_the_latest_figures_even_when_counts_overlap()
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer("coins = 500, points = 100");
        // Short enough that the first count is still running when the second change arrives. The
        // bar must end on the second set of figures, whichever count finishes last.
        game.Run(0.4);
        game.ChangePlayer("coins = 1234567, points = 150, lives = 7, username = 'Abdurrahman Efendi'");
        game.Run(2.5);

        Assert.Equal("1.234.567", game.Text("Profile/coinBG/Text"));
        Assert.Equal("150", game.Text("Profile/scoreBG/Text"));
        Assert.Equal("2", game.Text("Profile/scoreBG/Level/Text"));
        Assert.Equal("7", game.Text("Profile/livesBG/Live/Text"));
        // The name is cut after 12 characters, the space included, and three dots are added.
        Assert.Equal("Abdurrahman ...", game.Text("Profile/usernameBG/Username"));
        Assert.Equal(0.5f, game.Find<Shape>("Profile/scoreBG/Image").FillAmount, 0.001f);
    }

    /// <summary>
    /// The reader stops a figure past 32 bits at the limit, and coins stop at the service's ceiling; nothing that adds to either may
    /// wrap round.
    /// </summary>
    [Fact]
    public void A_figure_read_at_the_32_bit_limit_stays_there_when_shown_counted_or_added_to()
    {
        using var game = TestGame.AtMainMenu();
        // Starts below zero, so the count up has further to go than the ceiling itself.
        game.ChangePlayer("coins = -5");
        game.Run(2.5);
        // Puts 99999999999, too large for 32 bits, in place of both figures. The optional minus
        // sign in the pattern is needed for the -5 set above.
        game.Network.Edit("/getUser", reply => Regex.Replace(reply, "\"(level|coins)\":-?\\d+", "\"$1\":99999999999"));
        game.Await(game.Ask(() => GameData.instance.GetUserData(true)));
        game.Run(2.5);
        Assert.Equal("1.000.000.000", game.Text("ComboBar/CoinBG/Text"));
        Assert.Equal(("2147483647", "1.000.000.000"), (game.Text("Profile/scoreBG/Level/Text"), game.Text("Profile/coinBG/Text")));

        ProfileManager.instance.CheckNextLevel().Forget();
        game.WaitForPage(PageNames.LevelUp);
        // Convert throws on anything above 32 bits, and a level with one added would have wrapped
        // to a negative number, so both mistakes show here.
        Assert.Equal(int.MaxValue, Convert.ToInt32(Assert.Single(game.Facilities.Analytics.Named("level_up"))["level_no"]));
        Assert.Equal("2147483647", game.Ask(() => ProfileManager.instance.levelUpBadge.Find<Label>("Text").Text));
        game.Tap(Key.Escape);

        game.Play();
        // A right answer in play adds to figures already at their limits, which must stay where
        // they are on the combo bar and in the player's data.
        game.AnswerCorrectly();
        game.Run(1.2);
        Assert.Equal(("2147483647", "1.000.000.000"), (game.Text("ComboBar/Level/Text"), game.Text("ComboBar/CoinBG/Text")));
        Assert.Equal(GameData.MostCoins, GameData.instance.currentUser!.coins);
    }

    [Fact]
    public void A_bar_that_is_shown_again_while_leaving_stays()
    {
        using var game = TestGame.AtMainMenu();
        ProfileManager.instance.HideProfile();
        // Shorter than the movement out of view, so the bar is called back on its way. The second
        // that follows gives the cancelled hiding time to finish if it was not really stopped.
        game.Run(0.2);
        ProfileManager.instance.ShowProfile();
        game.Run(1);

        Assert.True(game.CanPress("Ayarlar"));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(3, 3, false)]
    public void A_new_level_is_celebrated_once_whether_or_not_the_lives_refill(int failures, int requests, bool refilled)
    {
        using var game = TestGame.AtMainMenu();
        game.ChangePlayer("lives = 2");
        // Makes sure that the 80 points set next are what brings the new level.
        Assert.False(ProfileManager.instance.hasNextLevel);
        game.ChangePlayer("points = 80");
        if (failures > 0)
            game.Network.Fail("/fillLives", times: failures);

        // Two checks are started without waiting for the first. They must share one celebration:
        // the requests, the logged level and the single Escape below would all show a second one.
        ProfileManager.instance.CheckNextLevel().Forget();
        ProfileManager.instance.CheckNextLevel().Forget();
        game.WaitForPage(PageNames.LevelUp);

        // The refill is tried up to three times. When all three fail, the level is still
        // celebrated, but the lives stay at 2 and the message about them is left out.
        Assert.Equal(requests, game.Network.SentTo("/fillLives").Count);
        Assert.Equal(refilled, game.Sees("Tüm canların doldu!"));
        Assert.Equal(refilled ? "10" : "2", game.Text("Profile/livesBG/Live/Text"));
        Assert.Equal("2", $"{Assert.Single(game.Facilities.Analytics.Named("level_up"))["level_no"]}");
        game.Tap(Key.Escape);
        Assert.Equal("", game.PopUp);
    }

    [Fact]
    public void A_game_that_earns_a_title_and_a_level_shows_both_and_leads_to_its_leaderboard()
    {
        using var game = TestGame.AtMainMenu();
        // 24 earlier right answers and the two given below make 26, past the 25 that earn the
        // first title. In the same way, 70 points leave the player just short of the next level.
        game.World.Sql($"INSERT INTO category_games (player_id, category_id, correct, ended_at) VALUES ({game.UserId}, 3, 24, 0)");
        game.ChangePlayer("points = 70");
        game.Play("Tarih");
        Assert.False(game.Find("Profile").Active);
        game.AnswerCorrectly(times: 2);
        game.FinishCategoryGame();

        game.WaitForPage(PageNames.AvatarBox);
        Assert.Equal("Tarih kategorisinde\n\"Kâtip\" unvanı kazandın.", game.Text("AvatarBox/Box/Text"));
        // The title stays up until the player acts on it; five seconds alone must not bring on the
        // level pop-up.
        game.Run(5);
        game.Press("Kullan");
        // This player has no account, so wearing the title leads to a request to sign in.
        // Declining that moves on to the level pop-up and does not lose it.
        game.WaitForBox("Unvanları görmek için giriş yapmalısın.");
        game.Press("İptal");
        game.WaitForPage(PageNames.LevelUp);
        game.Press("Devam Et");
        game.Run(0.5);
        Assert.True(game.Find("Profile").Active);
        Assert.False(game.CanPress("Profilim"));

        game.Press("Kategori sıralaması");
        game.WaitForBoard();
        // The last request must be for category 3, the one just played, and not for the board's
        // usual first category.
        Assert.Equal("3", game.Network.SentTo("/categoryGetLeaderboard")[^1]["category_id"]);
        game.Press("Geri");
        game.WaitForPage(PageNames.SpeedyFinish);
    }

    [Fact]
    public void Six_quick_taps_on_the_heart_refill_the_lives_in_a_test_build_only()
    {
        // The first game is closed before the second starts, so only one runs at a time.
        using (var release = TestGame.AtMainMenu())
            Assert.False(release.CanPress("LiveHack"));

        using var game = TestGame.AtMainMenu(new Launch { Settings = settings => settings with { isTestBuild = true } });
        // The pause of 1.1 seconds after the third tap breaks the series, and counting starts
        // again. Taps four to nine are then the six that work; without the restart the sixth tap
        // would already refill, and the check at the top of the loop would fail on the seventh.
        foreach (var pause in new[] { 0.5, 0.5, 1.1, 0.5, 0.5, 0.5, 0.5, 0.5, 0.5 })
        {
            Assert.Empty(game.Network.SentTo("/fillLives"));
            game.Press("LiveHack");
            game.Run(pause);
        }

        Assert.Single(game.Network.SentTo("/fillLives"));
    }

    [Fact]
    public void A_second_badge_does_not_keep_the_toast_up()
    {
        using var game = TestGame.AtMainMenu();
        BadgeController.instance.Show(UserAvatar.getBadgeSprite("anadolu"), "Birinci");
        // The second badge arrives while the first is still up, and the toast covers the settings
        // button meanwhile.
        game.Run(2);
        BadgeController.instance.Show(UserAvatar.getBadgeSprite("bilinmeyen"), "İkinci");
        Assert.True(game.Sees("İkinci"));
        Assert.False(game.CanPress("Ayarlar"));

        // 3.7 seconds after the first badge the toast must be gone, so the second one takes over
        // the text without starting the time again.
        game.Run(1.7);
        Assert.False(game.Sees("İkinci"));
        Assert.True(game.CanPress("Ayarlar"));
    }
}
