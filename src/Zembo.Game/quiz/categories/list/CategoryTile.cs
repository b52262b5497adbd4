/*
 * Makes a tile in one of two shapes, Wide for the main grid and Square for the rows. The private
 * constructor sets what both share, the colours and the spoken name, and the two factory methods
 * add the children. The click is attached by the controller, which reads Category back from the
 * tile when it is pressed.
 */
namespace Zembo.Game;

/// <summary>A category's button in its own colour, with its picture ("Image") and name ("Text").</summary>
public sealed class CategoryTile : Button
{
    public const float WideHeight = 168;
    public const float Side = 256;

    /// <summary>
    /// Only Square adds the mark to the tile, so IsNew has a visible effect on square tiles alone.
    /// </summary>
    private readonly Shape newMark = Kit.Tag("YENİ", Palette.Yellow).Named("New").Pin(Anchor.TopRight, 12, 16).Hidden();

    private CategoryTile(CategoryData category)
    {
        // Must be set first, because Title in the next statement reads it.
        Category = category;
        this.Raised(Engine.Gradient.Down(category.Tint.Lighter(0.08f), category.Tint.Darker(0.1f)), lip: 10).Spoken(Title);
    }

    public CategoryData Category { get; }

    public bool IsNew { get => newMark.Active; set => newMark.Active = value; }

    private string Title => WheelController.GetCategoryName(Category.name);

    /// <summary>For the main grid, where it is named by the category's id.</summary>
    public static CategoryTile Wide(CategoryData category) => new CategoryTile(category).Named($"{category.id}").Set(tile => tile.With(
        Kit.Disc(120, Palette.Snow.WithAlpha(0.22f)).At(Anchor.Left, 88).With(tile.Picture(84)),
        Kit.Line(tile.Title, TypeScale.Strong, align: Anchor.Left).Named("Text").Fill(left: 168, right: 16)));

    public static CategoryTile Square(CategoryData category) => new CategoryTile(category).Sized(Side).Set(tile => tile.With(
        tile.Picture(128).At(Anchor.Center, 0, 30),
        Kit.Text(tile.Title, TypeScale.Label).Named("Text").Set(label => label.MaxLines = 2).DockBottom(80, bottom: 14, sides: 12),
        tile.newMark));

    private Image Picture(float size) => Kit.Picture(CategoryController.GetSprite(Category.icon), size).Named("Image");
}
