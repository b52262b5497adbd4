namespace Zembo.Game;

// The page's four windows, which fade in and out over one another.
public sealed partial class RewardedGameDetail
{
    private const float FadeSeconds = 0.33f;
    private const float CloseDelay = 0.3f;

    /// <summary>For a player without a code.</summary>
    public required Node RewardedGamePreGame;

    /// <summary>The code entry.</summary>
    public required Node RewardedGamePopup;

    /// <summary>The terms.</summary>
    public required Node KullanimKosullari;

    /// <summary>For a player with plays left.</summary>
    public required Node RewardedGameDetails;

    /// <summary>A window's name, and 1 when it is shown or 0 when it is hidden.</summary>
    public event Action<string, float>? OnRewardedGameWindowEnabled;

    public void ShowWindow(Node window, float delay = 0)
    {
        if (delay > 0)
        {
            Juice.Instance.Delay(delay, () => Open(window).FadeTo(1, FadeSeconds, Ease.OutExpo));
            return;
        }

        window.KillTweens();
        Open(window).Alpha = 1;
    }

    public void HideWindow(Node window, float delay = 0) => Juice.existing?.Delay(delay, () =>
    {
        window.Interactable = window.Hittable = false;
        window.FadeTo(0, FadeSeconds, Ease.OutExpo).After(0.15f);
        OnRewardedGameWindowEnabled?.Invoke(window.Name, 0);
    });

    public void OpenKeyPopupWindow()
    {
        HideWindow(RewardedGamePreGame);
        ShowWindow(RewardedGamePopup);
        inputRewardedGameKey.Activate();
    }

    public void HideKeyPopupWindow()
    {
        HideWindow(RewardedGamePopup);
        ShowWindow(RewardedGamePreGame);
    }

    public void OpenKullanimKosullari() => ShowWindow(KullanimKosullari);

    public void CloseKullanimKosullari() => HideWindow(KullanimKosullari);

    public void closeAllRewardedGameWindows()
    {
        HideCodeWindows();
        DeactivateDetails();
    }

    /// <summary>Escape closes the window in front before it leaves the page.</summary>
    public void StepBack()
    {
        if (KullanimKosullari.Interactable)
            CloseKullanimKosullari();
        else if (RewardedGamePopup.Interactable)
            HideKeyPopupWindow();
        else
            BackPage();
    }

    private Node Open(Node window)
    {
        window.Interactable = window.Hittable = true;
        OnRewardedGameWindowEnabled?.Invoke(window.Name, 1);
        return window;
    }

    private void HideCodeWindows() =>
        ForAll([RewardedGamePreGame, RewardedGamePopup, KullanimKosullari], window => HideWindow(window, CloseDelay));

    private void DeactivateDetails() => RewardedGameDetails.Faded().Hidden();
}
