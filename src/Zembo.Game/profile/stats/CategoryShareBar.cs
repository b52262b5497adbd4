namespace Zembo.Game;

/// <summary>A stacked bar of the games played in each category, with the names of those at its two ends.</summary>
public sealed class CategoryShareBar : Shape
{
    private const int SegmentCount = 10;

    private readonly Shape[] segments =
        [.. Enumerable.Range(1, SegmentCount).Select(number => new Shape().Named($"Category ({number})").Tall(64))];

    // Stands for the categories that find no segment.
    private readonly Node others = new();
    private readonly Label first = Kit.Line("", TypeScale.Label, Palette.SoftInk, Anchor.Left).Named("Category-First");
    private readonly Label last = Kit.Line("", TypeScale.Label, Palette.SoftInk, Anchor.Right).Named("Category-Last");

    public CategoryShareBar() : base(Palette.Card, Metrics.Radius) => this.AsColumn(20, 44).With(
        Kit.Line("Oynadığın Kategoriler", TypeScale.Heading, Palette.Ink, Anchor.Left),
        new Shape(Palette.Line, Round).Named("Base").Tall(64).Clipping().AsRow().With([.. segments[..^1], others, segments[^1]]),
        Kit.EvenRow(Metrics.Gap, first, last));

    public static Color ColorOf(CategoryGameData? category) => Color.TryParse(category?.color, out var color) ? color : Palette.Violet;

    /// <summary>The last category always takes the last segment, so a lone one takes both ends.</summary>
    public void Show(CategoryGameData[] categories)
    {
        var leading = categories.Length > 1 ? categories[..^1] : categories;
        foreach (var (index, segment) in segments[..^1].Index())
            Draw(segment, leading.ElementAtOrDefault(index));
        Draw(segments[^1], categories.LastOrDefault());
        others.Grow = leading.Skip(SegmentCount - 1).Sum(category => category.game_count);
        others.Active = others.Grow > 0;

        first.Text = NameOf(categories.FirstOrDefault());
        (last.Active, last.Text) = (categories.Length > 1, NameOf(categories.LastOrDefault()));
    }

    private static string NameOf(CategoryGameData? category) => WheelController.GetCategoryName(category?.name ?? "");

    private static void Draw(Shape segment, CategoryGameData? category) =>
        (segment.Active, segment.Grow, segment.Color) = (category?.game_count > 0, category?.game_count ?? 0, ColorOf(category));
}
