/*
 * Builds the console window together with the two components that drive it. Build makes the
 * DebugConsole first, because the DebugController and the bar's buttons refer to it, and fills the
 * window last. Row is handed over as the template that the console calls for each entry it shows.
 */
namespace Zembo.Game;

public static class DebugConsoleLayout
{
    public const float Height = 640;

    // The lower corners and their rim lie off screen.
    private const float Overhang = Metrics.Radius;
    private const float BarHeight = 124;
    private const float ButtonSize = 76;
    private const int LongestLine = 300;

    public static Node Build()
    {
        // The window is Overhang taller than Height and sits that far below the edge, so 640 stay
        // visible. The rows' bottom inset adds Overhang again to keep the last line on screen.
        var console = new DebugConsole
        {
            window = new Shape(Palette.Night, Metrics.Radius) { Outline = 4, OutlineColor = Palette.Lilac }
                .Named("Console").DockBottom(Height + Overhang, bottom: -Overhang).Blocking().Hidden(),
            rows = new ScrollView().Fill(Metrics.Gap, BarHeight, Metrics.Gap, Overhang + Metrics.Gap),
            rowTemplate = Row,
        };
        var controller = new DebugController { debugManager = console };
        console.rows.Content.AsColumn(8);
        console.window.With(
            Kit.Row(
                Metrics.SmallGap,
                Kit.Icon("terminal", 56, Palette.Mint),
                Kit.Line("Konsol", TypeScale.Strong),
                Kit.Spring(),
                Kit.IconButton("search", "Yazı tiplerini denetle", ButtonSize).OnClick(controller.TextFontController),
                Kit.IconButton("trash", "Konsolu temizle", ButtonSize).OnClick(console.Clear),
                Kit.IconButton("down", "Konsolu gizle", ButtonSize).OnClick(console.Hide)).DockTop(BarHeight, sides: 40),
            console.rows);
        // The console sits on the window's parent, so hiding the window does not switch off the
        // component that listens to the log.
        return new Node(nameof(DebugController)).With(new Node().With(console.window).With(console)).With(controller);
    }

    private static Node Row(LogEntry entry)
    {
        var (ground, ink) = entry.Level switch
        {
            LogLevel.Error => (Palette.Red.WithAlpha(0.3f), Palette.Snow),
            LogLevel.Warning => (Palette.Yellow.WithAlpha(0.14f), Palette.Yellow),
            _ => (Palette.FaintGlass, Palette.Mist),
        };
        // A text of 300 characters stays whole; one of 301 keeps its first 300 and gains an
        // ellipsis.
        var text = entry.Text.Length > LongestLine ? $"{entry.Text[..LongestLine]}…" : entry.Text;
        return new Shape(ground, 16).AsColumn(padding: Insets.Of(20, 10))
            .With(Kit.Text(text, TypeScale.Small with { Weight = FontWeight.SemiBold }, ink, Anchor.Left));
    }
}
