/*
 * Prepares the player's data first, then claims a daily reward and answers the daily question that
 * is offered in place of lives. The claim and the lives are changed behind the game's back, so the
 * main menu is visited again before the first picture.
 */
namespace Zembo.Tour;

/// <summary>The fourth day of a player who is out of lives: the reward, and the daily question.</summary>
internal sealed class DailyLeg : ILeg
{
    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu();
        // With day 3 claimed 30 hours ago, day 4 is the one to open below.
        game.RememberClaim(day: 3, hoursAgo: 30);
        game.ChangePlayer("lives = 0");
        game.RevisitMainMenu();
        camera.Shoot(game, $"{PageNames.MainMenu}_offers");

        game.OpenDailyRewards();
        camera.ShootPage(game, PageNames.DailyRewards);
        game.Press("Day 4");
        camera.Shoot(game, $"{PageNames.DailyRewards}_opening", settleSeconds: 1.25);
        camera.Shoot(game, $"{PageNames.DailyRewards}_opened", settleSeconds: 1.3);

        game.OpenCategory("Tarih");
        // With no lives left, Play leads to the box instead of a game.
        game.Press("CategoryDetails/Play");
        game.WaitForPage(PageNames.NoLivesBox);
        camera.Shoot(game, $"{PageNames.NoLivesBox}_dailyQuestion");
        game.Press("ExtraQuestion");
        game.WaitForQuestion();
        camera.Shoot(game, "Question_DailyQuestion", settleSeconds: 3);
        game.AnswerCorrectly();
        game.WaitForBox("Tebrikler");
        camera.Shoot(game, "Question_DailyQuestion_won");
    }
}
