namespace Zembo.Game;

/// <summary>Keeps its label in step with the coins of the profile bar.</summary>
public sealed class CoinText : Component
{
    /// <summary>The label's screen writes the balance itself; the bar only counts changes on it.</summary>
    public bool onlyCounts;

    protected override void OnCreate() => ProfileManager.existing?.coinTexts.Add(this);
}
