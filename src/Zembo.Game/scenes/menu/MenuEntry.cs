namespace Zembo.Game;

/// <summary>A feature's button on the main menu.</summary>
public sealed class MenuEntry : Button
{
    private readonly Shape redPoint = Kit.RedPoint().Named("Red Point").Hidden();

    public MenuEntry(string name, string caption) => this.Named($"{name} Button").Spoken(caption).Hidden().With(redPoint);

    /// <summary>The number on the corner. Its parent is the red point, which is hidden at first.</summary>
    public Label Count => redPoint.Find<Label>("Text");

    public static MenuEntry Tile(string name, string caption, string icon, Gradient face) => new MenuEntry(name, caption).Raised(face).With(
        Kit.Icon(icon, 124).At(Anchor.Center, 0, 34),
        Kit.Line(caption, TypeScale.Caption with { Weight = FontWeight.Bold }).Named("Text").DockBottom(60, bottom: 28, sides: 10));

    /// <summary>A small round button beside the wheel, with its caption underneath.</summary>
    public static MenuEntry Side(string name, string caption, string art) =>
        new MenuEntry(name, caption).Raised(Palette.Paper, Round, lip: 8).Sized(140)
            .With(Kit.Art(art, 100), Kit.Line(caption, TypeScale.Small).Named("Text").Sized(210, 44).At(Anchor.Bottom, 0, -36));

    /// <summary>Shows the entry and binds it.</summary>
    public MenuEntry Opens(Action open)
    {
        Active = true;
        redPoint.BringToFront();
        return this.OnClick(open);
    }

    public MenuEntry Opens(Func<Task> open) => Opens(() => open().Forget());
}
