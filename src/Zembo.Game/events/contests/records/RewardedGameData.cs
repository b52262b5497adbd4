using System.Text.Json.Serialization;

namespace Zembo.Game;

/// <summary>The list that a contest came in; zero until it is stamped.</summary>
public enum RewardedGameTypeUI
{
    active = 1,
    upcoming = 2,
    completeds = 3,
}

/// <summary>One prize contest as the service lists it.</summary>
public sealed class RewardedGameData : BundleHolder
{
    public string description = "";
    public string reminder_text = "";

    /// <summary>JSON inside a text; see <see cref="GetRewards"/>.</summary>
    public string rewards = "";

    public string start_time = "";
    public string end_time = "";
    public int max_play_count;
    public string result_url = "";
    public bool is_result_announced;
    public RewardedGameStatus game_status = new();
    public RewardedGameProgress progress = new();

    [JsonIgnore]
    public RewardedGameTypeUI rewardedgametype;

    public int PlaysUsed => max_play_count - game_status.remaining_play_count;

    public async Task DownloadBundle()
    {
        if (await TryDownloadBundle())
            Log.Info($"bundle downloaded instance id : {bundle?.GetHashCode()}");
    }

    public Sprite? GetSmallCoverImage() => Picture("cover_small");

    /// <summary>Empty when the text does not read.</summary>
    public List<Reward> GetRewards() => [.. Json.TryRead<List<Reward?>>(rewards)?.OfType<Reward>() ?? []];
}

/// <summary>One line of a contest's prizes.</summary>
public sealed class Reward
{
    public string reward_name = "";
    public string reward_value = "";
}
