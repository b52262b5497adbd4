/*
 * A tinted row button that stands for one category, used both as the picker's entries and as the
 * button that opens the picker.
 */
namespace Zembo.Game;

/// <summary>A button in a category's colour, with its picture and name.</summary>
public sealed class CategoryPickButton : Button
{
    private readonly Image image = Kit.Icon("grid", 60).Named("Image");
    private readonly Label text = Kit.Text("Kategori", TypeScale.Label, align: Anchor.Left).Named("Text").Set(label => label.MaxLines = 2);

    public CategoryPickButton(float radius)
    {
        (Color, Radius, Lip) = (Palette.Violet, radius, 8);
        this.AsRow(Metrics.SmallGap, Insets.Of(Metrics.Gap, 0)).With(image, text.Growing());
    }

    public string Caption => text.Text;

    public void Show(CategoryData category)
    {
        // A colour string that does not parse gives the constructor's violet, so a reused button
        // never keeps the previous category's colour.
        Color = Color.TryParse(category.color, out var color) ? color : Palette.Violet;
        image.Sprite = CategoryController.GetSprite(category.in_game_icon);
        text.Text = WheelController.GetCategoryName(category.name);
    }
}
