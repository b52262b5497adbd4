using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>Decides whose session a session start opens.</summary>
sealed class PlayerFinder(PlayerStore players)
{
    /// <summary>The device's guest. Anyone can write any "qorva_id", so by itself it opens nobody's player.</summary>
    public Player Find(ApiRequest request)
    {
        var deviceId = request.Text("device_id");
        return players.FindGuest(deviceId) ?? players.CreateGuest(deviceId);
    }
}
