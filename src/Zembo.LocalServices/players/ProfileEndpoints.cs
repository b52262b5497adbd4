using System.Text;
using System.Text.Json.Serialization;
using Zembo.LocalServices.Categories;
using Zembo.LocalServices.Content;
using Zembo.LocalServices.Http;

namespace Zembo.LocalServices.Players;

/// <summary>The player's own record: name, picture and title.</summary>
sealed class ProfileEndpoints(
    PlayerStore players, SessionStore sessions, CategoryResults results, GameContent content, Clock clock) : IEndpoints
{
    public void Map(Api api)
    {
        // An account has no device of its own, but the session does: a game whose device id was lost finds it here.
        api.ForPlayer("/getUser", (player, request) => new UserReply(player, clock, sessions.DeviceOf(request.BearerToken)));
        api.ForPlayer("/updateUser", Update);
        api.ForPlayer("/getProfileItems", (player, _) => new { ProfileItems = results.TitlesOf(player) });
        api.ForAnyone("/checkUsername", request => new NameVerdict(content.Names.HasBadWord(Tidy(request.OptionalText("username")))));
    }

    object Update(Player player, ApiRequest request)
    {
        var name = Tidy(request.OptionalText("username"));
        if (content.Names.HasBadWord(name))
            throw Refusal.BadRequest("The name holds a forbidden word.");

        var picture = request.Text("profile_picture");
        if (picture is not ['1' or '2', '_', >= '0' and <= '8'])
            throw Refusal.BadRequest("There is no such picture.");

        var title = request.Text("profile_item");
        if (title != Player.NoTitle && title != player.ProfileItem && !results.TitlesOf(player).Contains(title))
            throw Refusal.Forbidden("The player has not earned this title.");

        // The game sends no name until the player has typed one.
        player.Username = name == "" ? player.Username : name;
        player.ProfilePicture = picture;
        player.ProfileItem = title;
        players.Save(player);
        return new UserReply(player, clock);
    }

    /// <summary>A name may come from an account and be of any length, so it is cut rather than refused.</summary>
    static string Tidy(string name) =>
        string.Concat(name.Trim().EnumerateRunes().Where(letter => !Rune.IsControl(letter)).Take(Player.LongestName)).Trim();

    sealed record NameVerdict([property: JsonPropertyName("hasBadWord")] bool HasBadWord);
}
