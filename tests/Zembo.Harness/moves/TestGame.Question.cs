namespace Zembo.Harness;

// The question page, in any mode, and the category game.
public sealed partial class TestGame
{
    private static readonly Lazy<Dictionary<string, string>> RightAnswers = new(() => File
        .ReadLines(Path.Combine(Longest.Content, "questions.tsv"))
        .Select(line => line.Split('\t'))
        .DistinctBy(cells => cells[1])
        .ToDictionary(cells => cells[1], cells => cells[2]));

    /// <summary>Starts a category game by its name and waits for the first question.</summary>
    public void Play(string category = "Tarih")
    {
        OpenCategory(category);
        Press("CategoryDetails/Play");
        WaitForQuestion();
    }

    /// <summary>Steps until a question has started and all its options can be pressed.</summary>
    public Question WaitForQuestion(double seconds = 30)
    {
        RunUntil(
            () => Page == PageNames.Question && QuestionController.instance.IsOpen
                && OptionsController.instance.options.Values.All(option => option is { IsUsable: true, Alpha: > 0.5f }),
            seconds,
            "an open question");
        return Ask(() => GameData.instance.currentQuestion!);
    }

    public void AnswerCorrectly(int times = 1) => Answer(times, correctly: true);

    public void AnswerWrongly(int times = 1) => Answer(times, correctly: false);

    /// <summary>Presses the option with this key, and does not wait for the verdict.</summary>
    public void Pick(string key) => Press(Ask(() => OptionsController.instance.options[key]));

    /// <summary>Lets the clock run out on the next question, and waits for the end screen.</summary>
    public void FinishCategoryGame()
    {
        WaitForQuestion();
        Ask(() => CategoryGame.instance.GameTime = 1);
        WaitForPage(PageNames.SpeedyFinish);
    }

    /// <summary>Returns once the mode has been handed the last pick.</summary>
    private void Answer(int times, bool correctly)
    {
        for (var i = 0; i < times; i++)
        {
            var question = WaitForQuestion();

            // A contest does not tell the client which option is right, so the service's question bank is asked.
            var (mode, options) = Ask(() => (GameController.instance.gameType, OptionsController.instance.options.Values));
            var right = mode == GameType.Rewarded ? RightAnswers.Value[question.data.question_text] : question.data.option_a;
            Press(options.First(option => !option.isDisabled && (option.text.Text == right) == correctly));
            if (mode is not (GameType.CustomMulti or GameType.DailyQuestion))
                Run(0.55);
        }
    }
}
