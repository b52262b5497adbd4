/*
 * Runs the options through one question: Init clears them, Show fills and unlocks them, Answer
 * takes a pick, EndQuestion shows the verdict and Hide sends them off. The shared answersLocked
 * flag is what keeps a question to one pick; the buttons read it too, before they react to a
 * press. A wrong pick under an armed second chance is taken back here, without the running game
 * hearing of it.
 */
namespace Zembo.Game;

/// <summary>Shows a question's options, hands exactly one pick to the running mode, and shows its verdict.</summary>
public sealed class OptionsController : Singleton<OptionsController>
{
    public const int BigFontSize = 42;
    public const int SmallFontSize = 35;

    private const float Stagger = 0.1f;
    private const int SuspenseMilliseconds = 500;

    internal static readonly IReadOnlyDictionary<string, string> TutorialTexts =
        new Dictionary<string, string> { ["A"] = "Bursa", ["B"] = "İzmir", ["C"] = "Ankara", ["D"] = "İstanbul" };

    /// <summary>In the order of their keys, which runs from the bottom of the page up.</summary>
    public required IReadOnlyDictionary<string, OptionButton> options_4;

    public required IReadOnlyDictionary<string, OptionButton> options_2;

    /// <summary>Lies over the options, for the marks of who picked what.</summary>
    public required Node answerMarkers;

    /// <summary>
    /// True until Show opens the question, and again from the moment of a pick. A second chance
    /// that takes the pick back sets it to false once more.
    /// </summary>
    public bool answersLocked = true;

    private OptionButton? _selectedOption;
    private OptionButton? _correctOption;

    /// <summary>
    /// The tutorial is tested first, so it uses the four buttons whatever the current question
    /// would ask for.
    /// </summary>
    public IReadOnlyDictionary<string, OptionButton> options => !Game.isTutorial && GameData.instance.twoOptions ? options_2 : options_4;

    private static GameController Game => GameController.instance;

    /// <summary>
    /// Null during the tutorial; callers then fall back to the tutorial texts or to defaults.
    /// </summary>
    private static Question? Asked => Game.isTutorial ? null : GameData.instance.currentQuestion;

    public void Init()
    {
        (_selectedOption, _correctOption, answersLocked) = (null, null, true);
        // Goes through both sets, so that switching between two and four options leaves no button
        // of the other set on the page.
        foreach (var button in options_4.Values.Concat(options_2.Values))
        {
            button.Reset(forcePosition: true, toSmallFont: false);
            button.Active = options.Values.Contains(button);
        }
    }

    public void Show()
    {
        (_selectedOption, answersLocked) = (null, false);
        SetCorrectOption();
        Game.RenderJokers();
        foreach (var (index, button) in options.Values.Index())
        {
            button.Reset(forcePosition: false, toSmallFont: Asked?.HasLongOptions() ?? false);
            button.SetText(Asked?.GetValueFromOption(button.option) ?? TutorialTexts[button.option]);
            button.ShowThumb(Asked?.IsTrueOrFalse ?? false);
            // Index 0 is the lowest button, so they appear from the top down: with four options
            // the delays are 0.3, 0.2, 0.1 and 0 s. Hide counts the other way and starts at the
            // bottom.
            button.Show((options_4.Count - 1 - index) * Stagger);
        }
    }

    public void Hide()
    {
        foreach (var (index, button) in options.Values.Index())
            button.Hide(index * Stagger);
    }

    public async Task Answer(string option)
    {
        if (answersLocked)
            return;

        // Locked before the first await, so another press during the suspense pause returns at the
        // check above.
        answersLocked = true;
        QuestionController.instance.StartIfPending();
        var picked = _selectedOption = options[option];
        (Game.theGame as RewardedGame)?.NotePick();
        Game.RenderJokers();
        if (UseSecondChanceOn(picked))
            return;

        picked.Pick();
        // These three modes hold the pick for half a second before the verdict; other modes pass
        // it on at once.
        if (Game.gameType is GameType.Category or GameType.Event or GameType.Rewarded)
            await Wait.Milliseconds(SuspenseMilliseconds);
        // The game takes seconds: 2500 ms arrive as 2.5.
        Game.theGame?.Answer(option, QuestionController.instance.ElapsedMilliseconds / 1000f);
    }

    /// <summary>Whatever the verdict, the right option is shown.</summary>
    public void EndQuestion(bool isCorrect)
    {
        ScreenReader.Say(isCorrect ? "Doğru" : "Yanlış");
        AudioManager.Play(isCorrect ? "Correct" : "Wrong");
        if (!isCorrect)
        {
            // There may be no pick to mark, since Show sets the field to null.
            _selectedOption?.Fail();
            if (_correctOption is not null)
                ScreenReader.Say($"Doğru cevap {_correctOption.text.Text}", interrupt: false);
        }

        _correctOption?.Success(celebrate: isCorrect);
    }

    public void DisableButton(string key) => options[key].DisableOption();

    /// <summary>
    /// Gives null when the answer's key is not among the current options, which is why EndQuestion
    /// guards its uses.
    /// </summary>
    public void SetCorrectOption() => _correctOption = options.GetValueOrDefault(Asked?.answer ?? "");

    public Vector2 GetOptionPosition(string key) => options[key].WorldPosition;

    /// <summary>True when an armed second chance took the pick back.</summary>
    private bool UseSecondChanceOn(OptionButton picked)
    {
        // Index 0 stands for the right answer. In the tutorial there is no question, and null != 0
        // is true, so an armed chance takes back whatever is picked.
        var isTakenBack = Game.secondChance && Asked?.GetAnswerIndex(picked.option) != 0;
        // Cleared whether or not the pick was right, so one arming covers a single pick.
        Game.secondChance = false;
        if (isTakenBack)
        {
            picked.Fail();
            // The wrong option is struck out before the lock opens, so the second pick has to be
            // another one.
            picked.DisableOption();
            answersLocked = false;
        }

        return isTakenBack;
    }
}
