using System.Globalization;

namespace Zembo.Game;

/// <summary>The pill on the card's top edge: the question's number, the category in a ring of time, and the seconds left.</summary>
public sealed class InfoBox : Shape
{
    private const int UrgentSeconds = 5;
    private const float EmblemSize = 184;
    private const float SideWidth = 150;

    private readonly Shape disc = Kit.Disc(EmblemSize - 44, Palette.Violet);
    private readonly Shape ring = new Shape(Palette.Sunset, Round) { Stroke = 13, FillMode = FillMode.Radial }.Inset(6);
    private readonly Image stopwatch = Kit.Art("stopwatch", 54);
    private int shownSeconds = -1;

    public InfoBox() : base(Palette.Card, Round)
    {
        this.Named("CategoryGameInfo").Tall(112).AsRow(8, Insets.Of(24, 0)).With(
            Count,
            Emblem.With(ring, disc.With(Icon)),
            Kit.Row(6, stopwatch, Time).Wide(SideWidth));
    }

    public Label Count { get; } = Kit.Line("", TypeScale.Heading, Palette.Ink).Named("Count").SpokenAs("Soru").Wide(SideWidth);

    public Label Time { get; } = Kit.Line("", TypeScale.Heading, Palette.Ink).Named("Time").SpokenAs("Kalan süre").Wide(88);

    public Image Icon { get; } = Kit.Picture(null, 92).Named("Image");

    /// <summary>The icon with its disc and ring.</summary>
    public Shape Emblem { get; } = Kit.Disc(EmblemSize, Palette.Card).Named("Emblem");

    public void ShowCategory(Sprite? icon, Color color) => (Icon.Sprite, disc.Color) = (icon, color);

    public void ShowCount(string text) => (Count.Text, Count.Active) = (text, true);

    /// <summary>Tints what stands for the clock; white is its running look.</summary>
    public void ShowClockRunning(Color tint) => ring.Color = stopwatch.Color = tint;

    /// <summary>The last seconds are red, and each of them beats.</summary>
    public void ShowTime(int seconds, int outOf)
    {
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        var isUrgent = seconds <= UrgentSeconds;
        Time.Text = seconds.ToString(CultureInfo.InvariantCulture);
        Time.Color = isUrgent ? Palette.Red : Palette.Ink;
        ring.Gradient = isUrgent ? Palette.Stop : Palette.Sunset;
        ring.FillAmount = (float)seconds / outOf;
        if (!isUrgent)
            return;

        Time.Scaled(1.6f).ScaleTo(1, 0.45f, Ease.OutBack());
        stopwatch.Rotated(0).ShakeRotation(22, 0.5f);
        this.Scaled(1.08f).ScaleTo(1, 0.3f, Ease.OutQuad);
    }
}
