namespace Zembo.Game;

// Wearing a title from the profile editor's list.
public sealed partial class AvatarBoxController
{
    /// <summary>Puts the title on, or takes it off if it is the one being worn.</summary>
    public static void EquipItemFromList(string key)
    {
        if (GameData.instance.currentUser is not { } player)
            return;

        GameData.instance.LookChanged();
        player.profile_item = player.profile_item == key ? User.DefaultItem : key;
        if (player.profile_item.Split('_') is [var category, var level])
            QorvaAnalytics.Log("title", ("title_category", category), ("title_level", level));
        QorvaAnalytics.Log("my_profile_edit", ("change_title", key));
        UserAvatar.instance.SetUserAvatar(player.profile_picture, player.profile_item, player.level);
        UserAvatar.instance.OpenItems();
    }
}
