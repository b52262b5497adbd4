namespace Zembo.Game;

// The three jokers: each can be bought once a game.
public sealed partial class GameController
{
    private const float HintHeight = 46;
    private const int HintJumps = 3;
    private const float HintSeconds = 1.1f;
    private const float BalanceSettleSeconds = 2.2f;

    public required JokerButton JokerFiftyFifty;
    public required JokerButton JokerSecondChance;
    public required JokerButton JokerChangeQuestion;

    /// <summary>An event's coins and points, which stand in the place of the change-question joker.</summary>
    public required Node coinAndScorePanel;

    public required Shape coinBorder;
    public required Shape scoreBorder;

    /// <summary>The hint has run for the open question.</summary>
    public bool jokerHighlighted;

    private bool _j_fiftyFiftyUsed;
    private bool _j_secondChanceUsed;
    private bool _j_changeQuestionUsed;
    private Gradient eventJokerGradient = Palette.Grape;

    /// <summary>The next wrong pick of the open question is taken back.</summary>
    public bool secondChance { get => JokerSecondChance.Selected.Active; set => JokerSecondChance.ShowArmed(value); }

    private static GameData Data => GameData.instance;

    public void RenderJokers()
    {
        if (isTutorial)
            return;

        Offer(JokerFiftyFifty, _j_fiftyFiftyUsed, Data.jokerFiftyFiftyPrice);
        Offer(JokerSecondChance, _j_secondChanceUsed, Data.jokerSecondChancePrice);
        Offer(JokerChangeQuestion, _j_changeQuestionUsed, Data.jokerChangeQuestionPrice);

        var isEvent = gameType == GameType.Event;
        JokerFiftyFifty.Active = JokerSecondChance.Active = gameType != GameType.Rewarded;
        JokerChangeQuestion.Active = gameType is GameType.Category or GameType.DailyQuestion;
        JokerFiftyFifty.Gradient = JokerSecondChance.Gradient = isEvent ? eventJokerGradient : Palette.Grape;
        coinBorder.Gradient = scoreBorder.Gradient = eventJokerGradient;
        coinAndScorePanel.Active = isEvent;

        static void Offer(JokerButton joker, bool isUsed, int price)
        {
            joker.ShowPrice(price, isUsed);
            joker.interactable = !isUsed && Data.currentUser?.coins >= price && !Options.answersLocked;
        }
    }

    public async Task ButtonJokerFiftyFifty()
    {
        if (!TakeJoker(ref _j_fiftyFiftyUsed, 0))
            return;

        if (await Charge(Data.jokerFiftyFiftyPrice) is not { } question)
            return;

        ScreenReader.Say("Yarı yarıya jokeri kullanıldı.");
        foreach (var key in question.GetTwoWrongAnser())
        {
            ScreenReader.Say($"{OptionButton.LetterOf(key)} şıkkı yanlış.", interrupt: false);
            Options.DisableButton(key);
        }
    }

    public async Task ButtonJokerSecondChance()
    {
        if (!TakeJoker(ref _j_secondChanceUsed, 1))
            return;

        if (await Charge(Data.jokerSecondChancePrice) is null)
            return;

        secondChance = true;
        ScreenReader.Say("Çift cevap jokeri kullanıldı.");
    }

    public void ButtonJokerChangeQuestion()
    {
        if (!TakeJoker(ref _j_changeQuestionUsed, 2))
            return;

        Options.answersLocked = true;
        isGameRunning = false;
        Questions.CancelStart();
        RenderJokers();
        Data.ChangeQuestion().Forget();
        ScreenReader.Say("Soru değiştirme jokeri kullanıldı.");
    }

    /// <summary>Lets one usable joker hop, once a question, for a player who seems stuck.</summary>
    public void HighlightJoker()
    {
        if (jokerHighlighted)
            return;

        jokerHighlighted = true;
        JokerButton[] candidates = gameType switch
        {
            GameType.Category => [JokerFiftyFifty, JokerSecondChance, JokerChangeQuestion],
            GameType.CustomMulti => [JokerFiftyFifty, JokerSecondChance],
            _ => [],
        };
        Array.FindAll(candidates, joker => joker.interactable).GetRandom()?.Jump(HintHeight, HintJumps, HintSeconds);
    }

    private static bool TakeJoker(ref bool isUsed, int index)
    {
        if (isUsed)
            return false;

        isUsed = true;
        Data.jokersUsed[index] = 1;
        AudioManager.Play("Joker");
        return true;
    }

    /// <returns>The question that the joker was bought for, or null once that is no longer open.</returns>
    private async Task<Question?> Charge(int price)
    {
        var question = Data.currentQuestion;

        // The balance drops at once; drawing it before the reply keeps the same coins from buying a second joker.
        var charging = Data.UseJoker(price);
        RenderJokers();
        await charging;
        RenderJokers();

        // The balance counts down, but drops a count that overlaps another; this puts the true figure there afterwards.
        Juice.Instance.Delay(BalanceSettleSeconds, () => ComboBar.Coins.Text = Data.currentUser?.coins.Grouped());

        // A joker belongs to the question it was bought for, which the player may have answered while the service was being told.
        return question == Data.currentQuestion && !Options.answersLocked ? question : null;
    }
}
