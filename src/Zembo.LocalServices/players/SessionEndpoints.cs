/*
 * Answers a session start with a new bearer token, the feature switches, and the address and
 * version of the category and badge bundles. PlayerFinder settles whose session it is,
 * SessionStore keeps the token, and GameContent supplies the rest.
 */
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>Opens a session and tells the game which features are on.</summary>
sealed class SessionEndpoints(PlayerFinder finder, SessionStore sessions, GameContent content) : IEndpoints
{
    const int Open = 0;
    const int SuggestSignIn = 1;

    public void Map(Api api)
    {
        api.ForAnyone("/startSession", Start);

        // These services send no push messages, so they have no reason to keep the token.
        api.ForAnyone("/subscribeNotification", _ => Wire.Done);
    }

    object Start(ApiRequest request)
    {
        var deviceId = request.Text("device_id");
        // Comes before the token is opened, since the session row needs the player's id. An
        // unknown device gets its guest made here, and a refusal from that, as when its address
        // has made 10 within the hour, leaves no session behind.
        var player = finder.Find(deviceId, request.OptionalText("qorva_id"));
        var categories = content.Bundles.Locate("categories", request.Origin);
        var badges = content.Bundles.Locate("badges", request.Origin);
        return new
        {
            Token = sessions.Open(player, deviceId),
            Maintenance = false,
            WrongVersion = false,
            RandomGameSso = Open,
            CustomMultiSso = SuggestSignIn,
            MultiplayerBg = "default",
            MultiplayerRequireLive = false,
            IsEventsActive = content.Events.Count > 0,
            IsRewardedgamesActive = content.Contests.Count > 0,
            CategoryBundleUrl = categories.Url,
            BundleVersion = categories.Version,
            BadgeBundleUrl = badges.Url,
            BadgesBundleVersion = badges.Version,
        };
    }
}
