using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>The player's own record.</summary>
sealed class ProfileEndpoints(Clock clock) : IEndpoints
{
    public void Map(Api api) => api.ForPlayer("/getUser", (player, _) => new UserReply(player, clock));
}
