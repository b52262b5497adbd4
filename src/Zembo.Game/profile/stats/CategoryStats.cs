/*
 * The reply from which the category panel is drawn: one list feeds the stacked bar and the
 * colours, the other the rows.
 */
namespace Zembo.Game;

/// <summary>The player's games and results, by category.</summary>
public sealed class CategoryStats
{
    public CategoryGameData[] category_games_list = [];
    public CategoryDetailData[] category_data = [];
}

public sealed class CategoryGameData
{
    public int id;
    public string name = "";
    public int game_count;

    /// <summary>Six hexadecimal digits without "#".</summary>
    public string color = "";
}

public sealed class CategoryDetailData
{
    /// <summary>
    /// Compared with CategoryGameData.name to find the row's colour, so both must be spelled alike.
    /// </summary>
    public string category = "";
    public string in_game_icon = "";
    public LeaderboardItem user_rank = new();
    public CorrectTotal statistics = new();
}

public sealed class CorrectTotal
{
    public int correct;
    public int total;
}
