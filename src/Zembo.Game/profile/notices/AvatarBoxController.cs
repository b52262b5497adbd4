/*
 * Fills and opens the pop-up for a newly won title, and handles its button. OpenAvatarBox sets the
 * text and avatar before entering the page; Use leaves it for the profile items or, for a guest,
 * the sign-in prompt.
 */
namespace Zembo.Game;

/// <summary>The pop-up that shows the player wearing a title they have just earned.</summary>
public sealed partial class AvatarBoxController : Singleton<AvatarBoxController>
{
    public required AvatarView Avatar;
    public required Label text;

    public static void Close() => PagesController.instance.Exit(PageNames.AvatarBox);

    public static void Use()
    {
        Close();
        if (!SSOData.instance.activeAndLoggedIn)
            SignInPrompt.Show("Unvanları görmek için giriş yapmalısın.", [PageNames.SpeedyFinish, PageNames.MainMenu]);
        else
            SettingsController.instance.OpenProfileItems();
    }

    public void OpenAvatarBox(string categoryName, string titleKey)
    {
        // Without a current user a blank one supplies the picture and level.
        var user = GameData.instance.currentUser ?? new User();
        var title = UserAvatar.instance.GetTitle(titleKey).name;
        // The label reads markup, so both names are escaped to keep their characters from being
        // taken as tags.
        text.Text = $"{Markup.Escape(categoryName)} kategorisinde\n<b>\"{Markup.Escape(title)}\"</b> unvanı kazandın.";
        UserAvatar.instance.EquipAvatar(user.profile_picture, titleKey, user.level, Avatar);
        PagesController.instance.Enter(PageNames.AvatarBox, true);
    }
}
