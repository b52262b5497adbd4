namespace Zembo.Game;

/// <summary>A room's category: its icon and name on a pill of its colour.</summary>
public sealed class CategoryBadge : Shape
{
    private readonly Image icon = Kit.Picture(null, 68).Named("Image");
    private readonly Label caption = Kit.Line("", TypeScale.Strong).Named("Name");

    public CategoryBadge() : base(Palette.Violet, Round) =>
        this.Named("Category").Tall(104).AsRow(Metrics.SmallGap, Insets.Of(44, 0)).With(icon, caption);

    public void Show(CategoryLook look) => (icon.Sprite, caption.Text, Color) = (look.Icon, look.Name, look.Color);
}
