namespace Zembo.Game;

/// <summary>A game whose questions go round seven categories.</summary>
public abstract class RotatingGame
{
    private const int CategoriesInRound = 7;

    public int id;

    /// <summary>Category names, separated by commas.</summary>
    public string category_order = "";

    public int question_index;

    public string[] categories => category_order.Split(',');

    public int currentCategoryIndex => question_index % CategoriesInRound;

    /// <summary>Empty when the order is too short for the index.</summary>
    public string currentCategory => categories.ElementAtOrDefault(currentCategoryIndex) ?? "";
}

/// <summary>One category game.</summary>
public sealed class GameCategory : RotatingGame
{
    public int user_id;
    public int category_id;
}

/// <summary>One multiplayer game, made on the client from the room's state.</summary>
public sealed class GameCustom : RotatingGame
{
    public string game_type = "";
    public int winner;
}
