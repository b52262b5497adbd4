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
    private DateTime _endTime;

    /// <summary>The start has passed, and the card has hidden itself.</summary>
    public event Action? Started;

    private TimeSpan Left => _endTime - Time.Now;

    private string DaysText => Left.TotalDays < 1 ? "" : $"{(_endTime.Date - Time.Now.Date).Days} gün";

    public void SetPanel(EventData eventData, int progressTopPoint)
    {
        (_eventData, _endTime) = (eventData, eventData.start_time.ToDateTime());
        Node.SpokenLabel = $"{eventData.name} etkinliği";
        _image.Sprite = eventData.GetUpcomingCircleImage();
        _title.Text = eventData.name.ToShortifiedUsername(NameLimit);
        _startText.Text = $"Başlangıç: {EventKit.DayText(_endTime)}";
        _progress.SetGradientColor(eventData.neon_gradient_start, eventData.neon_gradient_end);
        _progress.FillAmount = 1 - (float)(Left.TotalMinutes / progressTopPoint);
        _timeText.Text = DaysText;
        _timeText.Parent!.Active = _timeText.Text.Length > 0;
    }

    public void OpenEventDetail()
    {
        EventController.ClickEvent("gelecek", _eventData.name);
        AudioManager.Play("Click");
        var left = DaysText is { Length: > 0 } days ? days : Left.TimeFormatToStringMini();
        MessageBox.Tell(popupIcon, $"{_eventData.name} etkinliğinin başlamasına {left} kaldı.", "Tamam");
        Log.Info("Open Detail Page");
    }

    protected override void Update()
    {
        if (Left > TimeSpan.Zero)
            return;

        Node.Active = false;
        Started?.Invoke();
    }
}
