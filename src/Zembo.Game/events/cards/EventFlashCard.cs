/*
 * Shows one info card's state and answers taps on it. SetPanel derives the state from the number
 * of answers and leaves it in padlock.Active, which Click reads to choose between a shake and
 * opening EventInfoCardDetailPanel. SetPanel therefore has to come before the first tap, with the
 * card's event already set as currentEvent.
 */
namespace Zembo.Game;

/// <summary>An info card's face on the detail page: open, next to open, or locked.</summary>
public sealed class EventFlashCard : Component
{
    private const float scaleValue = 1.1f;
    private const float tweenTime = 0.4f;

    private static readonly Gradient eventCardBorderCompleted = Palette.Gold;
    private static readonly Gradient eventCardBorderActive = Palette.Paper;
    private static readonly Gradient eventCardBorderDeActive = Gradient.Down(Palette.Glass, Palette.FaintGlass);

    /// <summary>The number of answers that unlocks it.</summary>
    public required int maxCount;
    public required Image icon;
    public required Shape border;
    public required Shape bakcground;
    public required Node padlock;

    private InfoCard card = new();

    /// <summary>A shake is under way.</summary>
    private bool isShakeFinish;

    public void SetPanel(Sprite? picture, int questionIndex, InfoCard infoCard)
    {
        // With maxCount 20 and ten questions per card, 9 answers leave it locked, 10 to 19 make it
        // the next one, and 20 unlock it.
        var (unlocked, reached) = (questionIndex >= maxCount, questionIndex >= maxCount - Progress.QuestionsPerCard);
        var ground = EventController.instance.currentEvent.background_gradient_end;
        (card, icon.Sprite, icon.Alpha, padlock.Active) = (infoCard, picture, unlocked ? 1 : reached ? 0.7f : 0.35f, !unlocked);
        bakcground.SetGradientColor(ground, ground);
        border.Gradient = unlocked ? eventCardBorderCompleted : reached ? eventCardBorderActive : eventCardBorderDeActive;
        // Scaling back to 1 matters for a card that was next and has just been unlocked.
        Node.ScaleTo(reached && !unlocked ? scaleValue : 1, tweenTime);
    }

    public void Click()
    {
        // The click is reported only if TryOpen succeeds, so a tap while another card is showing
        // is not counted.
        if (padlock.Active)
            Shake();
        else if (EventInfoCardDetailPanel.instance.TryOpen(card.text))
            EventController.ClickEventCard($"{card.id}", EventController.instance.currentEvent.name, EventController.RunningState);
    }

    private void Shake()
    {
        // Taps during a shake are dropped, sound included, so that two rotations do not overlap.
        if (isShakeFinish)
            return;

        AudioManager.Play("Error SFX");
        isShakeFinish = true;
        Node.ShakeRotation(25, 0.5f).OnComplete(() => isShakeFinish = false);
    }
}
