namespace Zembo.Game;

/// <summary>Covers the screen during a request. Calls do not nest: the latest <see cref="Show()"/> or <see cref="Hide"/> wins.</summary>
public sealed class Loading : Singleton<Loading>
{
    private const float FadeSeconds = 0.25f;

    public required Shape loadingObject;

    private int showSecs;
    private Tween? fade;

    /// <summary>True from <see cref="Show()"/> until the overlay has faded out.</summary>
    public bool isOpen { get; private set; }

    public static void Show() => Show(isBgActive: true);

    public static void Show(bool isBgActive) => instance.ShowInstance(isBgActive);

    public static void Hide() => instance.HideInstance();

    public void ShowInstance(bool isBgActive = true)
    {
        (isOpen, showSecs) = (true, 0);
        CancelInvoke(Tick);
        InvokeRepeating(Tick, 1, 1);
        loadingObject.Drawn = isBgActive;
        loadingObject.Active = true;
        FadeTo(1);
    }

    public void HideInstance()
    {
        Log.Info("Loading Hide requested");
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
