using Zembo.LocalServices.Accounts;

namespace Zembo.LocalServices.Players;

/// <summary>Decides whose session a session start opens.</summary>
sealed class PlayerFinder(PlayerStore players, SignInStore signIns)
{
    /// <summary>Anyone can write any account id, so it counts only from a device that is signed in to that account.</summary>
    public Player Find(string deviceId, string accountId) =>
        signIns.FindOnDevice(accountId, deviceId) is { } signIn ? players.Find(signIn.PlayerId)! : players.GuestOf(deviceId);
}
