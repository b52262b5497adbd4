using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>A player as the game reads one.</summary>
/// <param name="sessionDevice">The device of the session that asks, told for an account, which has none of its own.</param>
sealed class UserReply(Player player, Clock clock, string sessionDevice = "")
{
    public int Id => player.Id;
    public string DeviceId => player.DeviceId is "" ? sessionDevice : player.DeviceId;
    public string QorvaId => player.AccountId ?? "";
    public string Username => player.Username;
    public string Email => player.Email;
    public string ProfilePicture => player.ProfilePicture;
    public string ProfileItem => player.ProfileItem;
    public int Level => Levels.Of(Points);
    public int Points => Wire.Int32(player.Points);
    public int Coins => Wire.Int32(player.Coins);
    public int Lives => Wire.Int32(player.Lives);
    public string LastLiveTime => clock.Format(player.LastLifeAt);
    public long CurrentLevelPoints => Levels.Threshold(Level);
    public long NextLevelPoints => Levels.Threshold(Level + 1);
}
