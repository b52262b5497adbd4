/*
 * Adds each frame's time to a running total and writes it to its own node, starting from zero in
 * OnStart.
 */
namespace Zembo.Game;

/// <summary>Counts its label up as minutes and seconds.</summary>
public sealed class EventTimeController : Component
{
    public string characterSpliter = ":";

    private float elapsed;

    public void StartTimer(float seconds = 0) => elapsed = seconds;

    protected override void OnStart() => StartTimer();

    protected override void Update()
    {
        elapsed += Time.Delta;
        // Rounded before it is split, so 59.6 seconds become 60 and read 01:00.
        var shown = TimeSpan.FromSeconds(MathF.Round(elapsed));
        Node.SetText($"{shown.Minutes:00}{characterSpliter}{shown.Seconds:00}");
    }
}
