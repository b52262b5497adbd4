namespace Zembo.Tour;

/// <summary>A category game from its first question to its end screen, and a true-or-false game that goes badly.</summary>
internal sealed class CategoryGameLeg : ILeg
{
    private const string Page = "Question_Category";

    public void Walk(Camera camera)
    {
        using var game = TestGame.AtMainMenu();
        game.Play("Coğrafya");
        game.AnswerCorrectly(times: 3);
        camera.Shoot(game, $"{Page}_correct", settleSeconds: 0.45);
        game.WaitForQuestion();
        camera.Shoot(game, Page, settleSeconds: 1);

        game.Press("FiftyFifty");
        game.Press("SecondChance");
        camera.Shoot(game, $"{Page}_jokers", settleSeconds: 2.5);
        game.AnswerCorrectly(times: 4);
        camera.Shoot(game, $"{Page}_combo", settleSeconds: 0.6);
        game.AnswerCorrectly(times: 4);
        game.AnswerWrongly();
        camera.Shoot(game, $"{Page}_wrong", settleSeconds: 0.7);

        game.WaitForQuestion();
        CategoryGame.instance.GameTime = 4;
        game.RunUntil(() => game.Text("CategoryGameInfo/Time") == "3");
        camera.Shoot(game, $"{Page}_hurry", settleSeconds: 0.2);
        game.RunUntil(() => game.Sees("Süre Doldu!"));
        camera.Shoot(game, $"{Page}_timeUp", settleSeconds: 0.5);
        game.WaitForPage(PageNames.SpeedyFinish);
        camera.Shoot(game, PageNames.SpeedyFinish, settleSeconds: 2.6);

        using var unlucky = TestGame.AtMainMenu();
        unlucky.Play("Doğa");
        camera.Shoot(unlucky, $"{Page}_twoOptions", settleSeconds: 1);
        unlucky.FinishCategoryGame();
        camera.Shoot(unlucky, $"{PageNames.SpeedyFinish}_nothing", settleSeconds: 2.5);
    }
}
