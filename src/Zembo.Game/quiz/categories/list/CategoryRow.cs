namespace Zembo.Game;

/// <summary>A titled row of category tiles that scrolls sideways.</summary>
public sealed class CategoryRow : Node
{
    private const float TitleHeight = 64;

    /// <summary>Above and below the tiles, for their marks and lips.</summary>
    private const float Leeway = 22;

    private readonly ScrollView scroll = Kit.SideScroll(Metrics.Gap);

    public CategoryRow(string name, string title) : base(name) => this.Tall(TitleHeight + CategoryTile.Side + (2 * Leeway)).With(
        Kit.Line(title, TypeScale.Strong, align: Anchor.Left).Named("Header").DockTop(TitleHeight, sides: Metrics.Margin),
        scroll.Fill(top: TitleHeight));

    public IEnumerable<CategoryTile> Tiles => scroll.Content.Children.OfType<CategoryTile>();

    public void Show(IEnumerable<CategoryTile> tiles)
    {
        scroll.Content.DestroyChildren();
        scroll.Content.With(tiles.Select((tile, place) => tile.Named($"{place}")));
        scroll.Offset = 0;
    }
}
