namespace Zembo.Game;

/// <summary>
/// Covers the screen during a request. Calls do not nest: the latest <see cref="Show()"/> or <see cref="Hide"/> wins, but a failed
/// request lifts only the showing that it went out under.
/// </summary>
public sealed class Loading : Singleton<Loading>
{
    private const float FadeSeconds = 0.25f;

    public required Shape loadingObject;

    private int showSecs;
    private int showings;
    private Tween? fade;

    /// <summary>True from <see cref="Show()"/> until the overlay has faded out.</summary>
    public bool isOpen { get; private set; }

    /// <summary>Which showing is up, counted from the first; null once it has been asked to go.</summary>
    public int? showing { get; private set; }

    public static void Show() => Show(isBgActive: true);

    public static void Show(bool isBgActive) => instance.ShowInstance(isBgActive);

    public static void Hide() => instance.HideInstance();

    public void ShowInstance(bool isBgActive = true)
    {
        (isOpen, showSecs, showing) = (true, 0, ++showings);
        CancelInvoke(Tick);
        InvokeRepeating(Tick, 1, 1);
        loadingObject.Drawn = isBgActive;
        loadingObject.Active = true;
        FadeTo(1);
    }

    public void HideInstance()
    {
        Log.Info("Loading Hide requested");
        showing = null;
        FadeTo(0).OnComplete(() =>
        {
            loadingObject.Active = false;
            (isOpen, showSecs) = (false, 0);
            CancelInvoke(Tick);
        });
    }

    private Tween FadeTo(float alpha)
    {
        fade?.Kill();
        return fade = loadingObject.FadeTo(alpha, FadeSeconds, Ease.OutQuad);
    }

    private void Tick() => Log.Info($"Loading Screen Tick: {++showSecs} sec(s)");
}
