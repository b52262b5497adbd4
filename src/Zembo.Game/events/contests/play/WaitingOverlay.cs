namespace Zembo.Game;

/// <summary>Takes every press while the service judges. It comes with each answer, so it covers only the page's foot.</summary>
public sealed class WaitingOverlay : Node
{
    private const float FadeSeconds = 0.25f;

    private readonly Label loadingObjectText = Kit.Line("", TypeScale.Strong).Named("Text");
    private readonly Image hourglass = Kit.Art("hourglass", 104);

    /// <summary>A fade-out that ends after the overlay came back must leave it up: a retry shows it as soon as a failure hid it.</summary>
    private bool isShown;

    public WaitingOverlay() : base("Waiting") => this.Fill().Blocking().Faded().Hidden().With(
        new Shape(Palette.Deep, Metrics.SheetRadius) { Name = "Image", SquareBottom = true }
            .DockBottom(OptionsLayout.JokerBarHeight).AsRow(Metrics.Gap).With(hourglass, loadingObjectText));

    public void ShowLoadingObject(string text = "Cevabınız işleniyor")
    {
        (loadingObjectText.Text, Active, isShown) = (text, true, true);
        this.FadeTo(1, FadeSeconds);
        hourglass.Rotated(0).RotateTo(-360, 1.2f, Ease.InOutCubic).Loop();
    }

    public void HideLoadingObject()
    {
        (loadingObjectText.Text, isShown) = ("Lütfen Bekleyiniz..", false);
        this.FadeTo(0, FadeSeconds).OnComplete(() => Active = isShown);
    }
}
