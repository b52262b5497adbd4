namespace Zembo.Game;

/// <summary>A category game that was cut short. It stays stored until the service has heard of it.</summary>
public sealed class LostCategoryGame
{
    private const string Key = "lost_game";

    public int gameId;
    public int score;
    public int coin;
    public int correctCount;

    public static LostCategoryGame? Load() => Json.TryRead<LostCategoryGame>(Stored.Settings.GetString(Key));

    /// <summary>Empties the store, unless another game has taken this one's place.</summary>
    public static void Drop(int gameId)
    {
        if (Load()?.gameId == gameId)
            Stored.Settings.SetString(Key, "");
    }

    public void Store() => Stored.Settings.SetString(Key, Json.Write(this));
}
