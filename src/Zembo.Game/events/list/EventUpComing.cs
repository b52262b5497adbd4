/*
 * Presents an event's start as a ring, a tag with the days left and a date, and withdraws when the
 * start passes. SetPanel reads the start time once into _endTime, from which Left and DaysText are
 * worked out against the clock at each use. The ring and tag are drawn only in SetPanel, while
 * Update just watches for the start.
 */
namespace Zembo.Game;

/// <summary>The round card of an event that has not begun. Its ring fills as the start draws near.</summary>
public sealed class EventUpComing : Component
{
    private const int NameLimit = 10;

    public required Image _image;
    public required Label _title;
    public required Label _startText;
    public required Shape _progress;
    public required Label _timeText;
    public required Sprite popupIcon;

    private EventData _eventData = new();
    private DateTime? _endTime;

    /// <summary>The start has passed, and the card has hidden itself.</summary>
    public event Action? Started;

    /// <summary>None while the start does not read, which never comes.</summary>
    private TimeSpan? Left => _endTime - Time.Now;

    /// <summary>
    /// Counts calendar days, but only from 24 hours up. From Monday 20:00 to Friday 09:00 is about
    /// 3.5 days and reads as 4; anything under a day gives an empty text.
    /// </summary>
    private string DaysText =>
        _endTime is { } start && (start - Time.Now).TotalDays >= 1 ? $"{(start.Date - Time.Now.Date).Days} gün" : "";

    public void SetPanel(EventData eventData, int progressTopPoint)
    {
        (_eventData, _endTime) = (eventData, eventData.start_time.ToDueTime());
        Node.SpokenLabel = $"{eventData.name} etkinliği";
        _image.Sprite = eventData.GetUpcomingCircleImage();
        _title.Text = eventData.name.ToShortifiedUsername(NameLimit);
        _startText.Text = $"Başlangıç: {EventKit.DayText(_endTime)}";
        _progress.SetGradientColor(eventData.neon_gradient_start, eventData.neon_gradient_end);
        // With a span of 10080 minutes and 2520 left, the ring is 0.75 full. It stays empty when
        // the start does not read.
        _progress.FillAmount = Left is { } left ? 1 - (float)(left.TotalMinutes / progressTopPoint) : 0;
        _timeText.Text = DaysText;
        _timeText.Parent!.Active = _timeText.Text.Length > 0;
    }

    public void OpenEventDetail()
    {
        EventController.ClickEvent("gelecek", _eventData.name);
        AudioManager.Play("Click");
        // Tries whole days first, then the shorter time left, and last the wording for a start
        // that does not read.
        var text = (DaysText, Left) switch
        {
            ({ Length: > 0 } days, _) => $"{_eventData.name} etkinliğinin başlamasına {days} kaldı.",
            (_, { } left) => $"{_eventData.name} etkinliğinin başlamasına {left.TimeFormatToStringMini()} kaldı.",
            _ => $"{_eventData.name} etkinliği yakında başlayacak.",
        };
        MessageBox.Tell(popupIcon, text, "Tamam");
        Log.Info("Open Detail Page");
    }

    protected override void Update()
    {
        // An unreadable start also returns here, so such a card stays.
        if (Left is not { } left || left > TimeSpan.Zero)
            return;

        Node.Active = false;
        Started?.Invoke();
    }
}
