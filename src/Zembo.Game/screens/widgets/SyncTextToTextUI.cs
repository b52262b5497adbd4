namespace Zembo.Game;

/// <summary>Copies another label's text into its own once a second.</summary>
public sealed class SyncTextToTextUI : Component
{
    public Label? textFrom;

    /// <summary>Seconds from the start to the first copy.</summary>
    public float refreshTime = 1;

    protected override void OnStart() => InvokeRepeating(Copy, refreshTime, 1);

    private void Copy()
    {
        if (Node is Label textMine && textFrom is { IsDestroyed: false })
            textMine.Text = textFrom.Text;
    }
}
