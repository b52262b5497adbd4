namespace Zembo.Game;

/// <summary>One card of the category picker.</summary>
/// <param name="category">The key that the room is sent.</param>
public sealed record Example03CellDto(string name, string category, Color color, Sprite image)
{
    public static Example03CellDto Of(CategoryData category) =>
        new(category.name, category.code, category.Tint, CategoryController.GetSprite(category.in_game_icon));

    /// <summary>The stored setting that tells that the picker has shown the category of this name.</summary>
    public static string SeenKey(string name) => $"{name}_multi_showed";
}
