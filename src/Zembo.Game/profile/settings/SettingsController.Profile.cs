/*
 * Lets a signed-in player change the name, picture and title and look at badges. Ways in from
 * outside the settings call ShowSettings first and then SwitchToEditProfile, which notes the
 * current look; the overlay of tabs then fades in over the editor. From the editor panel the
 * player leaves through SaveProfile or DismissEditor. Both end in LeaveEditor, where the two entry
 * flags decide between closing the pop-up and returning to the main panel.
 */
using System.Globalization;

namespace Zembo.Game;

// The profile editor: the ways into it, its overlay of pictures, titles and badges, and saving.
public sealed partial class SettingsController
{
    private const string SignInToEdit = "Profilini düzenleyebilmek için giriş yapmalısın.";

    public required Node avatars;
    public required InputField nameField;
    /// <summary>
    /// The emoji is a surrogate pair and both halves are dropped, so TestString logs "Deniz " with
    /// its trailing space.
    /// </summary>
    public string testString = "Deniz 🎉";

    /// <summary>
    /// Picture and title as they were when the editor opened. Tuples compare by value, so
    /// DismissEditor can tell whether something else was tried on.
    /// </summary>
    private (string? Picture, string? Title) lookAtOpening;

    public bool fromProfilePicture { get; private set; }

    public bool fromGameEnd { get; private set; }

    private static (string? Picture, string? Title) Look =>
        (GameData.instance.currentUser?.profile_picture, GameData.instance.currentUser?.profile_item);

    /// <summary>The text without its emoji, symbols and combining marks.</summary>
    public static string getUnicodeName(string text) => string.Concat(text.Where(unit => char.GetUnicodeCategory(unit) is not (
        UnicodeCategory.NonSpacingMark or UnicodeCategory.Surrogate or UnicodeCategory.ModifierSymbol or UnicodeCategory.OtherSymbol)));

    public void TestString() => Log.Info(getUnicodeName(testString));

    public void OpenAccount()
    {
        LogAccountClick("settings");
        if (IsSignedIn)
            SwitchToEditProfile();
        else
            SignInPrompt.Show(SignInToEdit, [PageNames.MainMenu], onAccept: CloseSettings);
    }

    public void OpenFromProfile()
    {
        if (PagesController.instance.currentPage == PageNames.MainMenu)
            OpenEditorOrAsk(SignInToEdit);
    }

    public void OpenBadgesFromEvent()
    {
        if (OpenEditorOrAsk("Kazandığın rozetleri görmek için giriş yapmalısın."))
            OpenBadges(toProfileItems: false);
        // Reported for guests too, who got the sign-in prompt instead of the badges.
        EventFinish.Report("Rozetlerim");
    }

    public void OpenProfileItems()
    {
        ShowSettings();
        SwitchToEditProfile();
        // ShowSettings has just cleared this flag; set any earlier it would be lost, and leaving
        // the editor would lead to the main panel.
        fromGameEnd = true;
        OpenAvatars(toProfileItems: true);
    }

    public void SwitchToEditProfile()
    {
        nameField.Text = GameData.instance.currentUser?.username ?? "";
        lookAtOpening = Look;
        Bring(editProfileObject, SettingsState.editProfile);
    }

    /// <summary>
    /// True gives the titles tab here and in OpenBadges; false gives pictures here and badges
    /// there.
    /// </summary>
    public void OpenAvatars(bool toProfileItems) => OpenTab(toProfileItems ? UserAvatar.TitlesTab : UserAvatar.PicturesTab);

    public void OpenBadges(bool toProfileItems) => OpenTab(toProfileItems ? UserAvatar.TitlesTab : UserAvatar.BadgesTab);

    public void HideAvatars()
    {
        FadeAvatars(shown: false);
        currentState = SettingsState.editProfile;
    }

    public void SaveProfile()
    {
        var name = getUnicodeName(nameField.Text);
        if (name.StartsWith(DeveloperCommands.Prefix, StringComparison.Ordinal))
        {
            DeveloperCommands.RunDeveloperCommand(name, Wait).Forget();
            // Puts the stored name back, so the command does not stay in the field as if it were a
            // name.
            nameField.Text = GameData.instance.currentUser?.username ?? "";
            DismissEditor();
            return;
        }

        GameData.instance.SaveUserData(name);
        LeaveEditor();
        QorvaAnalytics.Log(
            "my_profile_edit",
            ("change_picture", Stored.Settings.GetString("currentAvatar", User.DefaultPicture)),
            ("change_name", 1),
            ("error_type", "success"));
        Invoke(Loading.Hide, 0.2f);
    }

    private static void LogAccountClick(string source) =>
        QorvaAnalytics.Log("click_qorva_hesabim", ("action_type", IsSignedIn ? "my_profile" : "sso"), ("source_path", source));

    /// <summary>Opens the editor by itself, without the main panel; a guest is asked to sign in instead.</summary>
    private bool OpenEditorOrAsk(string prompt)
    {
        if (IsSignedIn)
        {
            ShowSettings();
            SwitchToEditProfile();
            fromProfilePicture = true;
        }
        else
        {
            SignInPrompt.Show(prompt, [PagesController.instance.currentPage]);
        }

        // Logged for guests as well; LogAccountClick tells the two apart as "my_profile" and
        // "sso".
        LogAccountClick("homepage");
        return IsSignedIn;
    }

    private void OpenTab(int tab)
    {
        FadeAvatars(shown: true);
        UserAvatar.instance.avatarsSwitch.SetValue(tab);
        currentState = SettingsState.editAvatar;
    }

    private void FadeAvatars(bool shown)
    {
        // Showing activates the overlay at once, while hiding leaves it as it is until the fade
        // has ended: true |= false stays true, and OnComplete then sets false. Clearing it here
        // would cut the fade short. The editor panel fades the opposite way and takes no hits
        // while it is covered.
        avatars.Active |= shown;
        avatars.Interactable = avatars.Hittable = shown;
        avatars.FadeTo(shown ? 1 : 0, SlidingPanel.Seconds, Ease.OutExpo).OnComplete(() => avatars.Active = shown);
        editProfileObject.Hittable = !shown;
        editProfileObject.FadeTo(shown ? 0 : 1, SlidingPanel.Seconds, Ease.OutExpo);
    }

    /// <summary>Leaves without saving. Reloading the player drops a picture or title that was only tried on.</summary>
    private void DismissEditor()
    {
        // An unchanged look needs no reload; a changed one is fetched again in the background
        // while the editor already leaves.
        if (Look != lookAtOpening)
            GameData.instance.GetUserData(true).Forget();
        LeaveEditor();
    }

    private void LeaveEditor()
    {
        nameField.Deactivate();
        // With either flag set the player came straight to the editor, so the whole pop-up closes
        // instead of revealing a main panel that was not asked for.
        if (fromProfilePicture || fromGameEnd)
            CloseSettings();
        else
            SwitchToSettings();
    }
}
