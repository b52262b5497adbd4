/*
 * Builds the connection panel and wires it by callbacks: the box sets animator triggers, the
 * animator pops the frame in or out, and the retry button runs the box's action. The watchdog gets
 * the same box, to show or close it.
 */
namespace Zembo.Game;

public static class ConnectionPanelLayout
{
    /// <summary>The watchdog on a node that stays active, with its hidden panel inside.</summary>
    public static Node Build()
    {
        const string Notice = "İnternet bağlantısı yok";
        var retry = Kit.Button("Tekrar Dene", Palette.Gold);
        var frame = MessageBoxLayout.Frame(
            new Shape(Palette.Stop),
            Kit.Picture(InternetChecker.disconnectImage, 200),
            Kit.Column(
                Metrics.SmallGap,
                Kit.Text(Notice, TypeScale.Title, Palette.Ink),
                Kit.Text("Bağlantını kontrol edip tekrar dene.", TypeScale.Body, Palette.SoftInk)),
            retry);
        var panel = Kit.Scrim().Named("ConnectionPanel").With(frame).Hidden();

        var box = new MessageBoxInternetChecker { panel = panel, animator = panel.AddComponent(new Animator()) };
        // State names must match the triggers that Show, Enter and Exit set. Show's state ends in
        // Announce, so the box's enter follow-ups run only for Enter.
        box.animator
            .On(MessageBoxInternetChecker.ShowState, () => Kit.PopIn(panel, frame), Announce)
            .On(nameof(box.Enter), () => Kit.PopIn(panel, frame), box.AfterEnter)
            .On(nameof(box.Exit), () => Kit.PopOut(panel, frame), box.AfterExit);
        retry.OnClick(box.InvokeAction);

        return new Node(nameof(InternetChecker)).With(new InternetChecker { messageBox = box }).With(panel.With(box));

        static void Announce() => MessageBoxInternetChecker.SayAccessibleText(Notice);
    }
}
