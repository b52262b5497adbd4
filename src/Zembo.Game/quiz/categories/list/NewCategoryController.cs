namespace Zembo.Game;

/// <summary>Hides the tiles of a new-categories panel that were given no picture.</summary>
public sealed class NewCategoryController : Component
{
    public readonly List<Node> newCategories = [];

    protected override void OnEnable()
    {
        foreach (var tile in newCategories.Where(tile => tile.Children.Any(child => child is Image { Sprite: null })))
            tile.Active = false;
    }
}
