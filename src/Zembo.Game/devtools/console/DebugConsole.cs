/*
 * Queues log entries while the window is open and turns them into rows in Update. Show starts the
 * queue from the logbook's recent entries, Take adds live ones and Update empties it. Take drops
 * entries while the window is closed, so Show has to clear and refill.
 */
namespace Zembo.Game;

/// <summary>A small window on the live log. It follows the newest line unless the reader has scrolled back.</summary>
public sealed class DebugConsole : Component
{
    private const int MostRows = 120;
    private const float FollowSlack = 40;

    public required Node window;
    public required ScrollView rows;
    public required Func<LogEntry, Node> rowTemplate;

    // Rows are made once a frame, however many lines it logs.
    private readonly List<LogEntry> unshown = [];

    public bool IsOpen => window.Active;

    public void Show()
    {
        if (IsOpen)
            return;

        Clear();
        unshown.AddRange(Host.Current.Logbook.Recent);
        window.Active = true;
        window.Faded().FadeTo(1, Metrics.ExitSeconds, Ease.OutQuad);
    }

    public void Hide() => window.Active = false;

    public void Clear()
    {
        unshown.Clear();
        rows.Content.DestroyChildren();
        rows.Offset = 0;
    }

    protected override void OnEnable() => Host.Current.Logbook.Written += Take;

    protected override void OnDisable() => Host.Current.Logbook.Written -= Take;

    protected override void Update()
    {
        if (!IsOpen || unshown.Count == 0)
            return;

        // Read before the new rows go in, as they can raise MaxOffset. At a maximum of 1000, an
        // offset of 960 still follows and 959 does not.
        var follows = rows.Offset >= rows.MaxOffset - FollowSlack;
        rows.Content.With(unshown.TakeLast(MostRows).Select(rowTemplate).ToList());
        unshown.Clear();
        // Relies on Destroy taking the child out of Children at once, or the count would not fall.
        while (rows.Content.Children.Count > MostRows)
            rows.Content.Children[0].Destroy();
        if (follows)
            rows.Offset = rows.MaxOffset;
    }

    private void Take(LogEntry entry)
    {
        if (IsOpen)
            unshown.Add(entry);
    }
}
