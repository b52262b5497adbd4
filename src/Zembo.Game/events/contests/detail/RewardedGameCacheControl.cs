namespace Zembo.Game;

/// <summary>The current contest's plays as a summary. Nothing of it is kept on the device.</summary>
public sealed class RewardedGameCacheControl : Singleton<RewardedGameCacheControl>
{
    public static RewardedGamePref GetRewardedGamePref() => RewardedGamePref.Of(RewardedGameController.instance.currentEvent.game_status);

    public static void SetRewardedGamePref(string key, int score)
    {
    }
}
