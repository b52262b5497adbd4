namespace Zembo.Game;

/// <summary>The page that holds the tools' buttons. It gives way to the console, where most of them report.</summary>
public sealed class TestPanel : Component
{
    public required Node body;

    private bool sharesScreen;

    private static DebugConsole Console => DebugController.instance.debugManager;

    public static void Open() => PagesController.instance.Enter(PageNames.TestPanel, dontSetCurrentPage: true);

    public static void Close() => PagesController.instance.Exit(PageNames.TestPanel);

    public static void ShowConsole() => Console.Show();

    protected override void Update()
    {
        if (sharesScreen == Console.IsOpen)
            return;

        sharesScreen = Console.IsOpen;
        body.BelowHeader(bottom: sharesScreen ? DebugConsoleLayout.Height : 0);
    }
}
