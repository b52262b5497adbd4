namespace Zembo.Game;

/// <summary>How the category behind a room's key is shown.</summary>
public sealed record CategoryLook(string Name, Sprite? Icon, Color Color)
{
    public static CategoryLook Of(string key) => new(
        CategoryController.instance.loadedCategories.GetValueOrDefault(key)?.name ?? WheelController.GetCategoryName(key),
        CategoryController.GetSprite(key),
        CategoryController.GetColor(key));
}
