/*
 * Draws one event as a cover card that can be filled again with another event. SetPanel stores the
 * event and sets colours, visibility and countdown from its type. The click and the end of the
 * countdown come later and act on the stored event, so they follow whichever event the row shows
 * at that moment.
 */
namespace Zembo.Game;

/// <summary>An event's row in the single list.</summary>
public sealed class EventPanel : Node
{
    private readonly CoverCard card = new(TypeScale.Heading);
    private readonly Shape shade = new(Palette.Deep, Metrics.Radius);
    private readonly Image upcoming = Kit.Art("hourglass", 120).Pin(Anchor.Right, -Metrics.Gap);
    private readonly LivesTimerText timer;
    private EventData shown = new();

    public EventPanel()
    {
        Add(card.Fill().With(shade.Fill(), upcoming).OnClick(Open));
        // The shade goes directly above the cover, so it darkens the picture while the title, bar
        // and clock stay on top of it.
        shade.SiblingIndex = card.Cover.SiblingIndex + 1;
        timer = card.TimeLeft.AddComponent(new LivesTimerText());
    }

    public void SetPanel(EventData eventData)
    {
        shown = eventData;
        var (running, coming) = (shown.eventType == EventTypeUI.active, shown.eventType == EventTypeUI.upcoming);
        (card.Title.Text, card.Cover.Sprite) = (shown.name, shown.GetCoverImage());
        (card.Cover.Color, card.TimeLeft.Color) = running ? (Palette.Snow, Palette.Yellow) : (Palette.Locked, Palette.Mist);
        shade.Gradient = new(Color.ParseOrBlack(shown.cover_gradient_start), Color.ParseOrBlack(shown.cover_gradient_end).WithAlpha(0));
        (upcoming.Active, card.Progress.Active, card.Clock.Active) = (coming, !coming, running || coming);
        card.Progress.SetPanel(shown);
        // A running event counts down to its finish and an upcoming one to its start; one that is
        // over has its clock hidden.
        if (card.Clock.Active)
            timer.SetTimer((running ? shown.finish_time : shown.start_time).ToDueTime(), MoveOn);
    }

    private void MoveOn()
    {
        EventController.SetEventDataChangeType(shown);
        EventController.instance.ShowEventPage().Forget();
    }

    private void Open()
    {
        if (shown.eventType == EventTypeUI.upcoming)
            return;

        AudioManager.Play("Click");
        Loading.Show();
        EventController.instance.ShowEventDetail(shown).Forget();
    }
}
