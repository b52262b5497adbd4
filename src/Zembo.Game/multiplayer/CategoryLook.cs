namespace Zembo.Game;

/// <summary>How the category behind a room's key is shown.</summary>
public sealed record CategoryLook(string Name, Sprite? Icon, Color Color)
{
    // WIRE(menu): loadedCategories[key].name or else WheelController.GetCategoryName(key), and CategoryController's GetSprite and GetColor
    public static CategoryLook Of(string key) => new(key, Pictures.Get("categories/karisik"), Palette.Green);
}
