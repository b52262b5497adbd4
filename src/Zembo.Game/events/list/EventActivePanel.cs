/*
 * Fills a cover card from an event and opens that event when the card is chosen. SetPanel stores
 * the event, which id, the countdown and Open then read. After Clear, id is 0 and both Open and
 * StartCountdown do nothing.
 */
namespace Zembo.Game;

public enum ActiveEventPanelType
{
    main = 0,
    mini = 1,
    archive = 2,
}

/// <summary>One event's card: large, small or in the archive.</summary>
public class EventActivePanel : Component
{
    public required ActiveEventPanelType activeEventPanelType;
    public required CoverCard card;
    public LivesTimerText? progressTime;
    public Node? newTagImage;
    public Label? topTime;

    public int id => _eventData?.id ?? 0;

    protected EventData? _eventData { get; private set; }

    public virtual void SetPanel(EventData eventData)
    {
        _eventData = eventData;
        card.SpokenLabel = $"{eventData.name} etkinliği";
        card.Title.Text = eventData.name;
        eventData.PaintBackground(card);
        // The archive type matches neither branch, so its cover sprite is not set here.
        if (activeEventPanelType == ActiveEventPanelType.main)
            card.Cover.Sprite = eventData.GetBigCoverImage();
        else if (activeEventPanelType == ActiveEventPanelType.mini)
            card.Cover.Sprite = eventData.GetCoverImage();

        // Where an optional part is null, the right side is not evaluated either. The tag's check
        // reads id, so _eventData must be stored by now.
        topTime?.Text = EventKit.Today();
        newTagImage?.Active = EventController.instance.IsCheckEventNew(id);
        StartCountdown();
        card.Progress.SetPanel(eventData);
    }

    public void Clear() => _eventData = null;

    public void OpenEventDetail() => Open(EventController.RunningState);

    public void FinishCallback() => Node.Active = false;

    /// <summary>A countdown stops when it is hidden, as it is behind the archive.</summary>
    protected override void OnEnable() => StartCountdown();

    protected void Open(string state)
    {
        // Turns away a missing event and an upcoming one; an eventType still at 0 passes.
        if (_eventData is not { eventType: not EventTypeUI.upcoming } opened)
            return;

        EventController.ClickEvent(state, opened.name);
        AudioManager.Play("Click");
        Loading.Show();
        EventController.instance.ShowEventDetail(opened).Forget();
        EventController.instance.EventNotificationFalse(opened.id);
    }

    private void StartCountdown()
    {
        // OnEnable can run before SetPanel has supplied an event.
        if (_eventData is not null)
            progressTime?.SetTimer(_eventData.finish_time.ToDueTime(), FinishCallback);
    }
}
