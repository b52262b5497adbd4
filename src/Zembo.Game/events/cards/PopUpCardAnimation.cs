namespace Zembo.Game;

/// <summary>Grows and shrinks the opened info card, and lets a paused run go on once it is closed.</summary>
public sealed class PopUpCardAnimation : Component
{
    private const float Seconds = 0.75f;

    /// <summary>From the start of a showing to the end of its closing; another is refused meanwhile.</summary>
    public bool isStopClose { get; private set; }

    public bool Play()
    {
        if (isStopClose)
            return false;

        isStopClose = true;
        Node.Scaled(0).ScaleTo(1, Seconds, Ease.OutExpo).InRealTime();
        return true;
    }

    public static void Finish() => PagesController.instance.Exit(PageNames.EventInfoCard);

    /// <summary>Runs as the pop-up leaves, whoever closed it.</summary>
    public void Shrink()
    {
        Node.ScaleTo(0, Seconds, Ease.OutExpo).InRealTime().OnComplete(() => isStopClose = false);
        Juice.Instance.Delay(1, ResumeGame);
    }

    public async Task AnimateWait() => await Routine.Seconds(8);

    public static void ResumeGame()
    {
        (GameController.instance.theGame as RewardedGame)?.ResumeGame();
        if (GameController.instance.theGame is EventGame run)
            run.ResumeGame();
    }
}
