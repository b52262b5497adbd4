namespace Zembo.Game;

/// <summary>One category of the catalogue.</summary>
public sealed class CategoryData
{
    public int id;
    public string name = "";
    public string icon = "";
    public string in_game_icon = "";

    /// <summary>Six hexadecimal digits without "#".</summary>
    public string color = "";

    public bool is_visible;
    public bool is_new;

    /// <summary>The category's key in the loaded catalogue and in push messages.</summary>
    public string code = "";

    public LeaderboardItem user_rank = new();
    public bool two_options;
    public bool has_multiplayer;

    /// <summary>With <see cref="has_multiplayer"/>: offered in quick play too.</summary>
    public bool multi_random_game;

    public string game_type => "categories";

    public Color Tint => Color.ParseOrBlack($"#{color}");
}
