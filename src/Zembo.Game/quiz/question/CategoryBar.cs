/*
 * Lays out the category game's counters and the streak bar under them, and exposes the pieces for
 * the game to update. FillFor turns a streak into a share of the bar, and the notches use it too,
 * so marks and fill stay in step. ShowCombo switches the bar and flame between their usual and
 * combo looks.
 */
namespace Zembo.Game;

/// <summary>The category game's top band: points, level and coins, over the bar that a streak fills.</summary>
public sealed class CategoryBar : Node
{
    private const float RowCentre = -70;
    private const float TrackHeight = 40;

    private readonly Image flame = Kit.Art("flame", 84);
    /// <summary>
    /// The flame's pulse while a combo is on, kept so that ShowCombo can end it; null otherwise.
    /// </summary>
    private Tween? glow;

    public CategoryBar() : base("ComboBar")
    {
        var score = Kit.Counter(Pictures.Art("star"), 290).Named("ScoreBG").Tinted(Palette.DeepWell);
        var coins = Kit.Counter(Pictures.Art("coin"), 320).Named("CoinBG").Tinted(Palette.DeepWell);
        (Score, Coins) = (score.Find<Label>("Text").SpokenAs("Puan"), coins.Find<Label>("Text").SpokenAs("Altın"));
        var track = new Shape(Palette.DeepWell, Shape.Round).DockTop(TrackHeight, 150, Metrics.Margin)
            .With(Bar)
            .With(Enumerable.Range(1, CategoryGame.ComboStreak - 1).Select(Notch))
            .With(flame.At(Anchor.Right, -22, 10));
        this.DockTop(ModePanel.UsualBandHeight).With(
            score.At(Anchor.TopLeft, 335, RowCentre),
            Level.At(Anchor.Top, 50, RowCentre),
            coins.At(Anchor.TopRight, -Metrics.Margin - 160, RowCentre),
            track);
        // Gives the flame its dim look from the start, before any streak.
        ShowCombo(false);
    }

    public Shape Bar { get; } = new Shape(Palette.Sunset, Shape.Round) { Name = "Bar", FillAmount = 0 }.Fill();

    public LevelBadge Level { get; } = new(104);

    public Label Score { get; }

    public Label Coins { get; }

    /// <summary>How full the bar is after this many right answers in a row.</summary>
    public static float FillFor(int streak) => Math.Clamp(((streak - 1) * 0.15f) + 0.13f, 0, 1);

    public void ShowCombo(bool isOn)
    {
        // Rewound before anything else, so the flame returns to its normal size and a repeated
        // call does not stack a second pulse.
        glow?.Rewind();
        Bar.Gradient = isOn ? Palette.Combo : Palette.Sunset;
        flame.Color = isOn ? Color.White : Palette.Mist.WithAlpha(0.75f);
        glow = isOn ? flame.ScaleTo(1.3f, 0.4f, Ease.InOutSine).Loop(backAndForth: true) : null;
    }

    /// <summary>
    /// The anchor's x is the fill for that streak: 1 gives 0.13 and 3 gives 0.43, while 0 is
    /// clamped up to 0.
    /// </summary>
    private static Shape Notch(int streak) =>
        Kit.Disc(12, Palette.Snow.WithAlpha(0.45f)).At(new Vector2(FillFor(streak), 0.5f), -TrackHeight / 2);
}
