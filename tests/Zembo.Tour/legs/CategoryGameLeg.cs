/*
 * Plays three category games in turn and photographs the moments that last only briefly, which is
 * why the settling times differ so much. The first covers answers, jokers, the running-out clock
 * and the finish; the second shows a very long question; the third shows two options and a poor
 * result. All three games stay open until Walk returns and are then disposed in reverse order.
 */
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
        // Cutting the clock to 4 spares the run most of the waiting; the label is then awaited at
        // 3, and the time-up text after it.
        CategoryGame.instance.GameTime = 4;
        game.RunUntil(() => game.Text("CategoryGameInfo/Time") == "3");
        camera.Shoot(game, $"{Page}_hurry", settleSeconds: 0.2);
        game.RunUntil(() => game.Sees("Süre Doldu!"));
        camera.Shoot(game, $"{Page}_timeUp", settleSeconds: 0.5);
        game.WaitForPage(PageNames.SpeedyFinish);
        // Settling times add up: this picture comes 2.85 seconds after the page, and the next one
        // 1.6 seconds later, at 4.45.
        camera.Shoot(game, $"{PageNames.SpeedyFinish}_coins", settleSeconds: 2.85);
        camera.Shoot(game, PageNames.SpeedyFinish, settleSeconds: 1.6);

        using var wordy = TestGame.AtMainMenu();
        wordy.Play("Tarih");
        GameData.instance.currentCategoryData!.user_rank.score = 5;
        // Play has to come first, as it fills the data changed here. The long question goes to the
        // front of the list while another is on screen, so one answer is given before the picture.
        CategoryGame.instance.questionData.Insert(0, LongestQuestion());
        wordy.AnswerCorrectly();
        wordy.WaitForQuestion();
        camera.Shoot(wordy, $"{Page}_long", settleSeconds: 1);

        using var unlucky = TestGame.AtMainMenu();
        unlucky.Play("Doğa");
        camera.Shoot(unlucky, $"{Page}_twoOptions", settleSeconds: 1);
        unlucky.FinishCategoryGame();
        camera.Shoot(unlucky, $"{PageNames.SpeedyFinish}_nothing", settleSeconds: 2.5);
    }

    private static QuestionDB LongestQuestion() => new()
    {
        question_text = "Kurtuluş Savaşı'nın ardından imzalanan ve yeni Türk devletinin sınırlarını "
            + "uluslararası alanda tanıtan barış antlaşması hangisidir?",
        option_a = "24 Temmuz 1923 tarihli Lozan Barış Antlaşması",
        option_b = "11 Ekim 1922 tarihli Mudanya Ateşkes Belgesi",
        option_c = "20 Ekim 1921 tarihli Ankara Antlaşması",
        option_d = "Kars Antlaşması",
    };
}
