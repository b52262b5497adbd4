/*
 * Writes an ended event's first and last day where a running card counts down, and opens it under
 * the archive's own state.
 */
namespace Zembo.Game;

/// <summary>The card of an event that has ended.</summary>
public sealed class EventArchivePanel : EventActivePanel
{
    public override void SetPanel(EventData eventData)
    {
        base.SetPanel(eventData);
        var (start, finish) = (eventData.start_time.ToDueTime(), eventData.finish_time.ToDueTime());
        card.TimeLeft.Text = $"{EventKit.DayText(start)} – {EventKit.DayText(finish)}";
    }

    public void ClickArchive() => Open("Arşiv");
}
