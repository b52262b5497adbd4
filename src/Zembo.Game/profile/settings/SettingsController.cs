/*
 * Runs the settings pop-up, in which one sliding panel is in front at a time. ShowSettings resets
 * the entry flags, enters the page and brings the main panel; the SwitchTo methods go through
 * Bring, which slides out whatever is showing, slides in the new panel and records currentState.
 * BackgroundTap and Back read that state to decide where to go next. The mute and push flags live
 * in the stored settings, so the static methods can work on them without an instance.
 */
namespace Zembo.Game;

/// <summary>Which panel of the settings is in front.</summary>
public enum SettingsState
{
    main = 0,
    editProfile = 1,
    editAvatar = 2,
    kvkk = 3,
    feedback = 4,
    account = 5,
}

/// <summary>The settings pop-up. This file: its panels, the two switches and the ways out of the scene.</summary>
public sealed partial class SettingsController : Singleton<SettingsController>
{
    private const string MutedKey = "muted";

    public required SlidingPanel settingsObject;
    public required SlidingPanel editProfileObject;
    public required SlidingPanel kvkkObjects;
    public required SlidingPanel accountObjects;
    public required Button qorvaSSO;
    public required SwitchButton soundButton;
    public required SwitchButton notificationButton;
    public required Node logoutButton;

    public static Sprite loginSprite => SignInPrompt.Icon;

    public static Sprite logoutSprite => Pictures.Art("leave");

    /// <summary>
    /// Read from and written to storage directly. The setter is private, so other classes change it
    /// through ToggleSound, which also applies the volume.
    /// </summary>
    public static bool isMuted { get => Stored.Settings.GetFlag(MutedKey); private set => Stored.Settings.SetFlag(MutedKey, value); }

    public static bool hasPushPermission
    {
        get => Stored.Settings.GetFlag(PushController.PermissionKey);
        set => Stored.Settings.SetFlag(PushController.PermissionKey, value);
    }

    public SettingsState currentState { get; private set; }

    private static bool IsSignedIn => SSOData.instance.activeAndLoggedIn;

    public static void SetSound() => Host.Current.Audio.MasterVolume = isMuted ? 0 : 1;

    /// <summary>
    /// The switch shows sound on, the reverse of the stored flag: true stores isMuted as false and
    /// gives volume 1. The flag has to be stored before SetSound, which reads it back.
    /// </summary>
    public static void ToggleSound(bool value)
    {
        LogAction($"audio_{(value ? "on" : "off")}");
        isMuted = !value;
        SetSound();
        ScreenReader.Say(value ? "Ses açık" : "Ses kapalı");
    }

    /// <summary>Notifications are allowed in the system's settings, so the switch only leads there.</summary>
    public static void OpenAppSettings(bool value = true)
    {
        // When the system's settings could not be opened, the switch goes back to the stored
        // permission, since the tap has changed nothing. The method is static, so there may be no
        // instance to correct.
        if (!Host.Facility<ILauncher>().OpenAppSettings())
            existing?.notificationButton.SetValue(hasPushPermission);
        LogAction("go_to_notifications");
    }

    public static void LogAction(string action) => QorvaAnalytics.Log("click_action_in_settings", ("action_type", action));

    public static void OpenTutorial()
    {
        AudioManager.Play("Click");
        Host.Current.Scenes.Load(GameScenes.Tutorial);
    }

    public static void ClearCache()
    {
        GameData.ClearCache();
        GameData.loadSplashScene();
    }

    public void ShowSettings()
    {
        // Cleared on each opening; callers that open the editor directly set their own flag
        // afterwards.
        fromProfilePicture = fromGameEnd = false;
        UserAvatar.instance.refreshItemData = UserAvatar.instance.refreshBadgesData = true;
        // The badges tab is offered only while an event is active.
        UserAvatar.instance.avatarsSwitch.Node.Find("badges").Active = GameData.isEventActive;
        QorvaAnalytics.Log("click_settings");
        PagesController.instance.Enter(PageNames.Settings, true);
        SwitchToSettings();
    }

    public void CloseSettings()
    {
        SlideAllOut();
        PagesController.instance.Exit(PageNames.Settings);
    }

    public void SwitchToSettings()
    {
        // Sign-in and permission are read again each time the main panel comes forward, so it
        // reflects changes made since it was last shown.
        logoutButton.Active = IsSignedIn;
        notificationButton.SetValue(hasPushPermission);
        Bring(settingsObject, SettingsState.main);
    }

    public void SwitchToKvkk()
    {
        AudioManager.Play("Click");
        Bring(kvkkObjects, SettingsState.kvkk);
        LogAction("kvkk_gizlilik");
    }

    public void SwitchToAccountSettings()
    {
        AudioManager.Play("Click");
        Bring(accountObjects, SettingsState.account);
    }

    /// <summary>
    /// A tap outside the panels leaves the current one: main closes, the editor is dismissed
    /// unsaved, and kvkk returns to main. The account panel has no case, so a tap there does
    /// nothing and Back handles it instead.
    /// </summary>
    public async Task BackgroundTap()
    {
        switch (currentState)
        {
            case SettingsState.main:
                CloseSettings();
                break;
            case SettingsState.editProfile:
                DismissEditor();
                break;
            case SettingsState.editAvatar:
                // The place is noted before the wait, because the player may have moved on while
                // the data loads; the settings then close only if that place still holds.
                var asked = Place.Here;
                await GameData.instance.GetUserData(true);
                if (asked.IsHere)
                    CloseSettings();
                break;
            case SettingsState.kvkk:
                SwitchToSettings();
                break;
        }
    }

    /// <summary>Goes back one panel.</summary>
    public void Back()
    {
        // Differs from a background tap here: Back returns from the overlay to the editor and
        // keeps what was tried on, while the tap reloads the player and closes everything.
        if (currentState == SettingsState.editAvatar)
            HideAvatars();
        else if (currentState == SettingsState.account)
            SwitchToSettings();
        else
            BackgroundTap().Forget();
    }

    public void Logout() =>
        MessageBox.Ask(logoutSprite, "Çıkış yapmak istediğine emin misin?", "Çıkış Yap", () => SignOut().Forget(), "İptal");

    protected override void OnCreate() => qorvaSSO.Clicked += OpenAccount;

    protected override void OnEnable()
    {
        soundButton.SetValue(!isMuted);
        SetSound();
    }

    /// <summary>
    /// Sliding out comes first, because it takes every active panel; done after SlideIn it would
    /// send the new panel away again.
    /// </summary>
    private void Bring(SlidingPanel panel, SettingsState state)
    {
        SlideAllOut();
        panel.SlideIn();
        currentState = state;
    }

    private void SlideAllOut()
    {
        // The overlay is a plain node and not a sliding panel, so it is faded. This also makes the
        // editor panel opaque and hittable again for its next use.
        FadeAvatars(shown: false);
        // Inactive panels are skipped, as they are already out of view and need no animation.
        foreach (var panel in new[] { settingsObject, editProfileObject, kvkkObjects, accountObjects }.Where(panel => panel.Active))
            panel.SlideOut();
    }

    /// <summary>
    /// Runs once the player has confirmed. The loading cover stays up through both one-second
    /// waits, hiding the logout and the closing of the settings and main menu, and is lifted just
    /// before the sign-in screen and the farewell message appear.
    /// </summary>
    private async Task SignOut()
    {
        Loading.Show();
        SSOData.instance.logout();
        await Wait.Seconds(1);
        CloseSettings();
        PagesController.instance.Exit(PageNames.MainMenu);
        await Wait.Seconds(1);
        Loading.Hide();
        SSOController.instance.ShowSSO();
        MessageBox.Tell(logoutSprite, "Çıkış Yapıldı.", "Tamam");
    }
}
