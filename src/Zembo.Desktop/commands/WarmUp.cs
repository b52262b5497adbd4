using System.Diagnostics;

namespace Zembo.Desktop;

/// <summary>Reads fonts and pictures on other threads while the window opens and the splash plays, so that no frame has to.</summary>
internal static class WarmUp
{
    public static void Start()
    {
        InBackground(Fonts.Warm);
        InBackground(() =>
        {
            foreach (var picture in Pictures.All.Prepend(GameWindow.Icon))
            {
                _ = picture.IsReadable;

                // Pictures are read one at a time; this lets a frame that needs one go next.
                Thread.Sleep(1);
            }
        });
    }

    /// <summary>Milliseconds since the program was started.</summary>
    public static int ProcessAge()
    {
        using var process = Process.GetCurrentProcess();
        return (int)(DateTime.Now - process.StartTime).TotalMilliseconds;
    }

    private static void InBackground(ThreadStart work) => new Thread(work) { IsBackground = true, Name = "Warm-up" }.Start();
}
