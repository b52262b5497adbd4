/*
 * Turns stored keys into sprites and puts them on portrait views. Views made by OwnView or
 * OpponentView enrol in one of two shared lists when they are created, and SetUserAvatar and
 * SetOpponentAvatar redraw a whole list at once. EquipAvatar draws a single view that the caller
 * passes in. All of them end in Draw, which looks up the title and the picture and replaces the
 * frame only when it is given a level.
 */
namespace Zembo.Game;

/// <summary>Draws every player's portrait from a picture key, a title key and a level.</summary>
public sealed partial class UserAvatar : Singleton<UserAvatar>
{
    private const int PicturesPerSet = 9;
    private const string MaleSet = "1";

    public readonly IReadOnlyList<Sprite> maleSprites = PictureSet("male");
    public readonly IReadOnlyList<Sprite> femaleSprites = PictureSet("female");
    public readonly Sprite emptySprite = Pictures.Get("avatars/empty");
    public readonly stringUserAvatarDataDict userAvatarData = Titles.Table();
    public readonly List<AvatarView> userAvatars = [];
    public readonly List<AvatarView> opponentAvatars = [];

    /// <summary>A portrait that always shows the player.</summary>
    public static AvatarView OwnView(float size) => new AvatarView(size).With(new Enrolment(renderer => renderer.userAvatars));

    /// <summary>A portrait that <see cref="SetOpponentAvatar"/> draws on.</summary>
    public static AvatarView OpponentView(float size) => new AvatarView(size).With(new Enrolment(renderer => renderer.opponentAvatars));

    /// <summary>
    /// The placeholder stands in both when no badge bundle is loaded and when the bundle gives no
    /// sprite for the name.
    /// </summary>
    public static Sprite getBadgeSprite(string name)
    {
        Log.Info($"getBadgeSprite : {name}");
        return GameData.badgesBundle?.LoadSprite(name) ?? Pictures.Get("categories/placeholder");
    }

    /// <summary>
    /// Reaches only the views enrolled so far; one created later stays undrawn until the next call.
    /// </summary>
    public void SetUserAvatar(string? avatar, string? title, int level) => userAvatars.ForEach(view => Draw(avatar, title, level, view));

    public void SetOpponentAvatar(string? avatar, string? title, int level) =>
        opponentAvatars.ForEach(view => Draw(avatar, title, level, view));

    /// <summary>Draws nothing without a title key. A negative level keeps the frame.</summary>
    public void EquipAvatar(string? avatar, string? title, int level, AvatarView? view)
    {
        // Draw takes null to mean "leave the frame alone", so a negative level is turned into null
        // here. Passed on as it is, it would select the plain frame of levels below 2.
        if (view is not null && !string.IsNullOrWhiteSpace(title))
            Draw(avatar, title, level < 0 ? null : level, view);
    }

    public void EquipAvatar(LeaderboardItem player, AvatarView view) =>
        EquipAvatar(player.profile_picture, player.profile_item, player.level, view);

    /// <summary>An unknown key counts as no title.</summary>
    public UserAvatarData GetTitle(string? key) => userAvatarData.GetValueOrDefault(key ?? "") ?? userAvatarData[User.DefaultItem];

    /// <param name="key">"set_index", or a bare index into the male set. Anything else gives the first picture.</param>
    public Sprite GetAvatar(string? key)
    {
        var parts = (key ?? "").Split('_');
        // "1_4" gives male picture 4, "2_4" female picture 4, and "4" alone male picture 4. Any
        // set other than "1" counts as female, and parts after the second are ignored.
        var (set, number) = parts.Length == 1 ? (maleSprites, parts[0]) : (parts[0] == MaleSet ? maleSprites : femaleSprites, parts[1]);
        if (int.TryParse(number, out var index) && index >= 0 && index < set.Count)
            return set[index];

        // Reached for a null or empty key, a number that does not parse, or an index outside 0 to
        // 8, such as "1_9".
        Log.Warning($"get avatar error with index {key} message:there is no such picture");
        return maleSprites[0];
    }

    private static Sprite[] PictureSet(string name) =>
        [.. Enumerable.Range(0, PicturesPerSet).Select(n => Pictures.Get($"avatars/{name}_{n}"))];

    private void Draw(string? avatar, string? titleKey, int? level, AvatarView view)
    {
        var title = GetTitle(titleKey);
        view.Picture.Sprite = GetAvatar(avatar);
        (view.Background.Sprite, view.Background.Active) = (title.BG, title.BG is not null);
        (view.Item.Sprite, view.Item.Active) = (title.item, title.item is not null);
        if (level is { } known)
            view.Frame.Sprite = GetFrameSprite(known);
    }

    /// <summary>
    /// The list is picked by a function because the UserAvatar instance is looked up only when the
    /// component is created, not when the view is built. The node must be an AvatarView, or the
    /// cast throws.
    /// </summary>
    private sealed class Enrolment(Func<UserAvatar, List<AvatarView>> list) : Component
    {
        protected override void OnCreate() => list(instance).Add((AvatarView)Node);
    }
}
