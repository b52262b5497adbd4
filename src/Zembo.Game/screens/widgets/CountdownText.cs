namespace Zembo.Game;

/// <summary>Counts its label down as 05:12:09, once a second. Whole days are not shown.</summary>
public abstract class CountdownText : Component
{
    public Label text => Node.Text();

    protected abstract TimeSpan Remaining { get; }

    protected void StartTicking()
    {
        CancelInvoke();
        InvokeRepeating(Tick, 1, 1);
        Tick();
    }

    private void Tick()
    {
        var remaining = Remaining;
        text.Text = remaining > TimeSpan.Zero ? remaining.ToString(@"hh\:mm\:ss") : "00:00:00";
        if (remaining <= TimeSpan.Zero)
            CancelInvoke();
    }
}
