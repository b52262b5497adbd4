namespace Zembo.Game;

/// <summary>A titled box that waits beyond the right edge of the screen and slides to its centre.</summary>
public sealed class SlidingPanel : Node
{
    public const float Seconds = 0.5f;
    public const float BoxWidth = 960;
    public const float Padding = 44;

    /// <param name="back">The way out: a back arrow, or with <paramref name="closes"/> a close button.</param>
    public SlidingPanel(string title, Action back, bool closes, params IEnumerable<Node> content)
    {
        this.Wide(BoxWidth).AsColumn().At(Anchor.Center, 2 * Screen.DesignSize.X).Hidden().With(Box(title, back, closes, content));
    }

    public static Shape Box(string title, Action back, bool closes, params IEnumerable<Node> content)
    {
        var heading = new Node().Tall(Metrics.RoundButton)
            .With(Kit.Line(title, TypeScale.Title, Palette.Ink).Named("Title").Fill(120, 0, 120));
        if (!closes)
            heading.Add(Kit.BackButton(back).Raised(Palette.Grape, Shape.Round, lip: 8).Pin(Anchor.Left));

        return Kit.Box([heading, .. content]).Wide(BoxWidth).AsColumn(Metrics.Gap, new Insets(Padding, Padding, Padding, Metrics.Margin))
            .Blocking().With(closes ? [Kit.CloseButton(back)] : []);
    }

    public void SlideIn()
    {
        Active = Interactable = true;
        ScreenReader.Say(Find<Label>("Box/Title").Text);
        this.MoveTo(Vector2.Zero, Seconds, Ease.OutExpo);
    }

    /// <param name="screens">How far it goes, in widths of the screen.</param>
    public void SlideOut(float screens = 2)
    {
        Interactable = false;
        this.MoveTo(new Vector2(screens * Host.Current.Screen.Root.Width, 0), Seconds, Ease.OutExpo).OnComplete(() => Active = false);
    }
}
