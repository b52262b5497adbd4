using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>Opens a session and tells the game which features are on.</summary>
sealed class SessionEndpoints(PlayerFinder finder, SessionStore sessions) : IEndpoints
{
    public void Map(Api api) => api.ForAnyone("/startSession", Start);

    object Start(ApiRequest request) => new
    {
        Token = sessions.Open(finder.Find(request)),
        Maintenance = false,
        WrongVersion = false,
        RandomGameSso = 0,
        CustomMultiSso = 1,
        MultiplayerBg = "default",
        MultiplayerRequireLive = false,
    };
}
