/*
 * Runs the tabs for pictures, titles and badges, and applies what is chosen in them. The selector
 * calls SwitchToAvatars, which opens a tab; titles and badges are first loaded through Fetch,
 * unless an earlier reply is still held, and ShowTab then reveals the finished tab. ShowTitles
 * repaints the title entries from profileItemsData and the player's current look, and gives them
 * their click handlers. The highlights and title entries must have been created by
 * ProfileEditorLayout.Overlay before they can be marked.
 */
namespace Zembo.Game;

// The three tabs of the profile editor. A choice changes the player in memory alone, until the settings save it.
public sealed partial class UserAvatar
{
    /// <summary>
    /// These positions follow the order in which avatarsSwitch lists its tabs, and have to change
    /// with it.
    /// </summary>
    public const int PicturesTab = 0;
    public const int TitlesTab = 1;
    public const int BadgesTab = 2;

    private const float HintHeight = 100;
    private const float HintLift = 125;

    /// <summary>
    /// The field names double as page names, which SwitchToAvatars compares by nameof, so a renamed
    /// field stays in step.
    /// </summary>
    public readonly MultipleButton avatarsSwitch =
        Kit.Tabs(onSheet: true, (nameof(avatars), "Resimler"), (nameof(items), "Unvanlar"), (nameof(badges), "Rozetler"));

    public readonly ScrollView avatars = new();
    public readonly ScrollView items = new();
    public readonly ScrollView badges = new();
    public readonly ErrorSpacePanel itemTooltip = Kit.NoticeStrip(Palette.Deep);

    /// <summary>The mark of each picture, by its key, which shows while that picture is chosen.</summary>
    public readonly Dictionary<string, Node> highlights = [];

    /// <summary>
    /// While true, the next opening asks the service. It turns false only after a reply, so a
    /// failed load is tried again.
    /// </summary>
    public bool refreshItemData = true;
    public bool refreshBadgesData = true;

    private ProfileItemsData profileItemsData = new();
    private UserBadgesData badgesData = new();

    /// <summary>
    /// Without a current user each read makes a new User, so reads give defaults and writes are
    /// lost.
    /// </summary>
    private static User Player => GameData.instance.currentUser ?? new User();

    public void ChangeUserAvatar(string key)
    {
        GameData.instance.LookChanged();
        Player.profile_picture = key;
        SetUserAvatar(key, Player.profile_item, Player.level);
        HighLight(highlights.GetValueOrDefault(key));
    }

    public void ResetAvatar()
    {
        GameData.instance.LookChanged();
        Player.profile_item = User.DefaultItem;
        // The title is reset first, because this call redraws the portrait from both the picture
        // and the title.
        ChangeUserAvatar(User.DefaultPicture);
        ShowTitles();
    }

    /// <summary>
    /// Null, as for a key without a mark, clears all the marks.
    /// </summary>
    public void HighLight(Node? chosen)
    {
        foreach (var mark in highlights.Values)
            mark.Active = mark == chosen;
    }

    public void SwitchToAvatars(string pageName)
    {
        if (pageName == nameof(avatars))
            OpenAvatars();
        else if (pageName == nameof(items))
            OpenItems();
        else if (pageName == nameof(badges))
            OpenBadges();
    }

    public void OpenAvatars()
    {
        itemTooltip.ClosePanel();
        HighLight(highlights.GetValueOrDefault(Player.profile_picture));
        ShowTab(avatars);
    }

    /// <summary>
    /// Also called after a title is put on or taken off, so that the entries repaint with the new
    /// state.
    /// </summary>
    public void OpenItems()
    {
        QorvaAnalytics.Log("my_profile_edit", ("click_titles_section", 1));
        _openItems().Forget();
    }

    public void OpenBadges()
    {
        itemTooltip.ClosePanel();
        _openBadges().Forget();
    }

    private async Task _openItems()
    {
        if (refreshItemData)
        {
            // On failure the tab is not shown and the old data stays; Fetch has already moved the
            // selector.
            if (await Fetch<ProfileItemsData>("/getProfileItems", new() { ["user_id"] = GameData.userId }) is not { } reply)
                return;

            Log.Info($"get profile item data{Json.Write(reply)}");
            (profileItemsData, refreshItemData) = (reply, false);
        }

        ShowTitles();
        ShowTab(items);
    }

    private async Task _openBadges()
    {
        if (refreshBadgesData)
        {
            if (await Fetch<UserBadgesData>("/events/badges", new()) is not { } reply)
                return;

            (badgesData, refreshBadgesData) = (reply, false);
        }

        badges.Content.DestroyChildren();
        badges.Find("Empty").Active = badgesData.event_badges.Count == 0;
        // Badges of the same name share one card, so names A, A and B give A with a count of 2 and
        // B with 1. The icon comes from the first of each group, and null entries are dropped.
        foreach (var same in badgesData.event_badges.OfType<EventBadge>().GroupBy(badge => badge.name))
            badges.Content.Add(ProfileEditorLayout.Badge(getBadgeSprite(same.First().icon), same.Key, same.Count()));
        ShowTab(badges);
    }

    /// <summary>Holds the selector while a tab loads. A failure has shown its box, and falls back to the pictures.</summary>
    private async Task<T?> Fetch<T>(string path, RequestBody body) where T : class
    {
        avatarsSwitch.DeActivate();
        Loading.Show();
        var reply = await GameData.instance.Post<T>(path, body);
        if (reply is null)
            avatarsSwitch.SetValue(PicturesTab);
        else
            await Wait.Milliseconds(500);

        Loading.Hide();
        avatarsSwitch.Activate();
        return reply;
    }

    private void ShowTab(ScrollView tab) => (avatars.Active, items.Active, badges.Active) = (tab == avatars, tab == items, tab == badges);

    /// <summary>
    /// ResetAvatar can call this before the titles have loaded. The owned list is empty then and
    /// the entries look locked, until _openItems repaints them ahead of showing the tab.
    /// </summary>
    private void ShowTitles()
    {
        foreach (var (key, title) in userAvatarData)
        {
            if (title.listItem is not { } entry)
                continue;

            var owned = profileItemsData.profile_items.Contains(key);
            _SetItemTooltip(entry, key, title, owned);
            entry.Show(GetAvatar(Player.profile_picture), owned, equipped: key == Player.profile_item);
        }
    }

    private void _SetItemTooltip(TitleEntry entry, string key, UserAvatarData title, bool owned)
    {
        // Entries are repainted many times. Without this the handlers would pile up, and with two
        // of them one click would put a title on and take it off again.
        entry.ClearClicked();
        if (owned)
            entry.Clicked += () => AvatarBoxController.EquipItemFromList(key);
        entry.Clicked += () => ShowHint(entry, title);
    }

    private void ShowHint(Node entry, UserAvatarData title)
    {
        var hint = $"<b>{title.categoryName}</b> kategorisinde <b>{title.questionCount}</b> soru bil <b>{title.name}</b> unvanını kazan!";
        itemTooltip.SetPanel(hint, isAutoClose: true, HintHeight);
        // Only the height changes: for an entry at Y 300 the hint goes to 425.
        itemTooltip.Node.WorldPosition = itemTooltip.Node.WorldPosition with { Y = entry.WorldPosition.Y + HintLift };
        AudioManager.Play("Click");
    }
}
