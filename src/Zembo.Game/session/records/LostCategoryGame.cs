namespace Zembo.Game;

/// <summary>A category game that was cut short. It stays stored until the service has heard of it.</summary>
public sealed class LostCategoryGame
{
    private const string Key = "lost_game";

    public int gameId;
    public int score;
    public int coin;
    public int correctCount;

    /// <summary>The player who played it; 0 in one stored by an earlier version, which goes to whoever plays here next.</summary>
    public int userId;

    /// <summary>Only its own player's service knows the game: another's refuses it, and it would be lost.</summary>
    public bool IsOf(int player) => userId == 0 || userId == player;

    public static LostCategoryGame? Load() => Json.TryRead<LostCategoryGame>(Stored.Settings.GetString(Key));

    /// <summary>Empties the store, unless another game has taken this one's place.</summary>
    public static void Drop(int gameId)
    {
        if (Load()?.gameId == gameId)
            Stored.Settings.SetString(Key, "");
    }

    public void Store() => Stored.Settings.SetString(Key, Json.Write(this));
}
