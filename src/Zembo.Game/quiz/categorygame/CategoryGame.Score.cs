/*
 * Turns right and wrong answers into points, coins, a streak and seconds on the clock. PopQuestion
 * and Timeout hand Success and Fail to Data.AnswerQuestion, and both do nothing unless the page
 * says a game is running. Success raises the streak before it works out the gain, and
 * RenderComboBar then reads the same streak and totals. ResetScore, called from gameCreated,
 * clears them for the next run.
 */
namespace Zembo.Game;

// Points, coins and the streak that doubles them.
public sealed partial class CategoryGame
{
    public const int ComboStreak = 7;

    private const int PointsPerAnswer = 10;
    private const int CoinsPerAnswer = 5;
    private const int SecondsAtStake = 4;
    private const int CalmSeconds = 10;

    public int currentScore { get; private set; }

    public int currentCoin { get; private set; }

    public int correctCount { get; private set; }

    /// <summary>Right answers in a row.</summary>
    public int _currentCombo { get; private set; }

    public int maxSuccessiveCorrectNumber { get; private set; }

    /// <summary>The number of the open question, from 1.</summary>
    public int currentQuestionCount { get; private set; } = 1;

    public bool IsCombo => _currentCombo >= ComboStreak;

    /// <summary>
    /// Depends on the streak at the moment of reading: with 6 in a row it is 10 points and 5 coins,
    /// with 7 it is 20 and 10.
    /// </summary>
    private (int Points, int Coins) Gain => IsCombo ? (2 * PointsPerAnswer, 2 * CoinsPerAnswer) : (PointsPerAnswer, CoinsPerAnswer);

    public void Success()
    {
        if (!Page.isGameRunning)
            return;

        correctCount++;
        currentQuestionCount++;
        maxSuccessiveCorrectNumber = Math.Max(maxSuccessiveCorrectNumber, ++_currentCombo);

        // Read after the streak has gone up, so the seventh right answer is already paid double.
        var (points, coins) = Gain;
        currentScore += points;
        currentCoin += coins;
        Data.EarnCoins(coins);
        Page.SetScoreText($"+{points}");
        Page.SetCoinText($"+{coins}");
        Page.Succes();
        if (IsCombo)
            RewardCombo();
        RenderComboBar(isSuccess: true);
    }

    public void Fail()
    {
        if (!Page.isGameRunning)
            return;

        currentQuestionCount++;
        _currentCombo = 0;
        GameTime -= SecondsAtStake;
        _showDecrease = true;
        RenderComboBar(isSuccess: false);
        Page.Fail();
    }

    public void RenderComboBar(bool isSuccess)
    {
        var bar = Page.ComboBar;
        bar.ShowCombo(IsCombo);
        effects.comboEffectText.Active = IsCombo;
        bar.Bar.FillTo(CategoryBar.FillFor(_currentCombo), 0.5f, Ease.OutExpo);
        if (!isSuccess)
            return;

        var (points, coins) = Gain;
        // The counter starts from the total before this answer: 80 points after a gain of 20 count
        // up from 60. That works only once the totals have been raised.
        Juice.Instance.NumberCounter(bar.Score, currentScore - points, points, 1);
        Juice.Instance.NumberCounter(bar.Coins, (Data.currentUser?.coins ?? 0) - coins, coins, 1);
    }

    private void ResetScore()
    {
        (currentQuestionCount, currentScore, currentCoin, correctCount, _currentCombo, maxSuccessiveCorrectNumber) = (1, 0, 0, 0, 0, 0);
        effects.ShowNewHighScore(false);
        RenderComboBar(isSuccess: false);
    }

    private void RewardCombo()
    {
        GameTime += SecondsAtStake;
        _showIncrease = true;
        if (GetRemainingTime() >= CalmSeconds)
            AudioManager.Stop("TimeTick");
        // The banner shows at the seventh answer only, while the four seconds come with each right
        // answer from there on.
        if (_currentCombo == ComboStreak)
            effects.ShowCombo();
        AudioManager.Play("Combo");
        ScreenReader.Say("Kombo!", interrupt: false);
    }
}
