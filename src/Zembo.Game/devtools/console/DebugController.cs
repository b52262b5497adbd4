namespace Zembo.Game;

/// <summary>Opens the on-screen console on a swipe from the window's right edge and hides it on H. It lasts for the whole run.</summary>
public sealed class DebugController : Singleton<DebugController>
{
    private const int EdgePixels = 45;

    public required DebugConsole debugManager;
    public readonly List<Label> sceneTextsDifferenceFont = [];

    private Vector2 firstMousePosition;
    private bool trueFirstPosition;

    /// <summary>Only the run's own settings decide this: a remote switch to the test services hands no player the tools.</summary>
    public static bool IsDebugBuild => Host.Facility<GameSettings>().isTestBuild;

    /// <summary>Whether a letter key is meant for the tools, not for a text field.</summary>
    public static bool HasKeyboard => Host.Current.Focus.Current is not InputField;

    /// <summary>Names each font that a text on screen had to borrow because the game's own lacks one of its letters.</summary>
    public void TextFontController()
    {
        sceneTextsDifferenceFont.Clear();
        foreach (var text in Host.Current.Screen.Root.Below<Label>().Where(label => label.IsActiveInScene))
        {
            // The console would find its own reports.
            if (text.IsAtOrBelow(Node) || text.FallbackFont is not { } font)
                continue;

            sceneTextsDifferenceFont.Add(text);
            Log.Error($"{font}: {text.Path}");
        }

        Log.Info($"Font audit: {sceneTextsDifferenceFont.Count} texts use another font than {Fonts.Family}");
    }

    protected override void OnCreate()
    {
        if (existing != this)
            Node.Destroy();
    }

    protected override void OnEnable() => Host.Current.Scenes.KeepAcrossScenes(Node);

    protected override void OnStart()
    {
        debugManager.Node.Active = IsDebugBuild;
        debugManager.Hide();
    }

    protected override void Update()
    {
        if (!debugManager.Node.Active)
            return;

        var input = Host.Current.Input;
        var width = Host.Current.Screen.Pixels.Width;
        if (input.PressedAt is { } press)
            (firstMousePosition, trueFirstPosition) = (press, press.X > width - EdgePixels && press.X < width);

        if (input.ReleasedAt is { } release && trueFirstPosition)
        {
            trueFirstPosition = false;
            if (Math.Abs(release.X - firstMousePosition.X) > width / 2)
                debugManager.Show();
        }

        if (input.WentDown(Key.H) && HasKeyboard)
            debugManager.Hide();
    }
}
