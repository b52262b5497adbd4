/*
 * Takes one contest from entry to its finish page, then plays it again twice: once to leave early,
 * and once to have an answer fail on the network. All of it happens in one game, so each part
 * starts from what the last one left: Play needs the entry that Enter completes, and the later
 * pictures need a contest already played. The emptied list comes last because the edited reply
 * leaves no contest to open.
 */
namespace Zembo.Tour;

internal sealed class ContestsLeg : ILeg
{
    private const string Answers = "/rewarded_game/answerQuestion";

    public void Walk(Camera camera)
    {
        using var game = TestGame.AtContests();
        Enter(game, camera);
        Play(game, camera);

        game.Press("Yarışmalar");
        game.WaitForPage(PageNames.RewardedGames);
        camera.Shoot(game, "RewardedGames_entered");
        game.OpenContest();
        camera.Shoot(game, "RewardedGameDetail_played", 1);
        game.StartContest();
        game.AnswerCorrectly();
        game.LeaveContest();
        camera.Shoot(game, "RewardedGameFinish_left", 1);

        game.StartContest("Tekrar Oyna");
        // The failure is set up before the answer, so that sending the answer meets it and the
        // retry button appears.
        game.Network.Fail(Answers);
        game.AnswerCorrectly();
        game.Press("Tekrar Dene");
        game.RunUntil(() => game.CanPress("Oyunu Bitir"));
        camera.Shoot(game, "Question_Rewarded_retry");
        game.Press("Oyunu Bitir");
        game.WaitForPage(PageNames.RewardedGames);
        // After a finished attempt the contest is expected to open on its finish page instead of
        // its details.
        game.OpenContest(PageNames.RewardedGameFinish);
        camera.Shoot(game, "RewardedGameFinish_best", 1);

        // Renaming the key hides the active contests from the client, which then shows the empty
        // page.
        game.Network.Edit("/rewarded_game/list", reply => reply.Replace("\"actives\"", "\"rewarded_games\""));
        game.OpenContests();
        camera.Shoot(game, "RewardedGames_none");
    }

    private static void Enter(TestGame game, Camera camera)
    {
        camera.ShootPage(game, PageNames.RewardedGames);
        game.Find(PageNames.RewardedGames).Below<ScrollView>().First().Progress = 1;
        camera.Shoot(game, "RewardedGames_scrolled");
        game.OpenContest();
        camera.ShootPage(game, PageNames.RewardedGameDetail);
        game.Press("Oyun Kodunu Gir");
        // The clipboard must hold the code before the paste button is pressed.
        game.Platform.Clipboard = TestGame.ContestCode;
        game.Press("Yapıştır");
        game.Press("Onayla");
        camera.Shoot(game, "RewardedGameDetail_code");
        game.Press("Katılım koşullarını oku");
        camera.Shoot(game, "RewardedGameDetail_terms");
        game.Press("Anladım");
        game.Press("Agreement");
        game.Press("Onayla");
        camera.Shoot(game, "RewardedGameDetail_ready", 3);
    }

    private static void Play(TestGame game, Camera camera)
    {
        game.StartContest();
        // 11 right and 3 wrong answers here, 1 right below and 35 more at the end make 50, after
        // which the finish page is awaited.
        game.AnswerCorrectly(times: 11);
        game.AnswerWrongly(times: 3);
        game.WaitForQuestion();
        camera.Shoot(game, "Question_Rewarded", 4);
        game.AnswerCorrectly();
        // Three stages of one answer: the pictures fall 0.4, 1.2 and 1.8 seconds after it, since
        // each settling time runs on from the last.
        camera.Shoot(game, "Question_Rewarded_waiting", 0.4);
        camera.Shoot(game, "Question_Rewarded_bonus", 0.8);
        camera.Shoot(game, "Question_Rewarded_sum", 0.6);
        game.AnswerCorrectly(times: 35);
        camera.ShootPage(game, PageNames.RewardedGameFinish, 1.2);
    }
}
