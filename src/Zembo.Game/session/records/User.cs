namespace Zembo.Game;

/// <summary>The player, as the game service knows them.</summary>
public sealed class User : ICheckedReply
{
    public const string DefaultPicture = "1_0";
    public const string DefaultItem = "default";

    public int id;
    public string device_id = "";

    /// <summary>The id at the account service; empty for a guest.</summary>
    public string qorva_id = "";

    public string username = "";
    public string email = "";
    public string profile_picture = DefaultPicture;

    /// <summary>Counted from 0, and shown one higher.</summary>
    public int level;

    public int points;
    public int coins;
    public int lives;

    /// <summary>The date and time from which the next life is counted; may be empty.</summary>
    public string last_live_time = "";

    public float current_level_points;
    public float next_level_points;

    /// <summary>The key of the title that the player shows.</summary>
    public string profile_item = DefaultItem;

    bool ICheckedReply.IsComplete => id > 0;
}
