/*
 * Keeps the player's answer about the screen reader in the settings and applies it. The stored
 * value has three states: open, closed, or neither when nothing has been chosen. OnStart acts on
 * that state, the two dialogs lead to OpenVO or CloseVO, and both of these go through Choose,
 * which stores, applies and logs the answer.
 */
namespace Zembo.Game;

/// <summary>Switches the screen reader by the player's stored choice, and asks for one when a reader is on at the first start.</summary>
public sealed class VoiceOverController : Component
{
    private const string Key = "voiceOver";
    private const string Open = "open";
    private const string Closed = "closed";
    /// <summary>
    /// A choice not yet made counts as not open.
    /// </summary>
    public static bool IsOpen => Stored.Settings.GetString(Key) == Open;

    private static Sprite vo_sprite => Pictures.Art("voice");

    public static void PopUp() => MessageBox.Ask(
        vo_sprite,
        "Cihazınızda 'Sesli Asistan' özelliğinin açık olduğu tespit edildi.Kullanmak ister misin? Bu ayarı daha sonra değiştirebilirsiniz.Seçim yapmak için iki kez dokunun.",
        "Hayır", CloseVO, "Evet", OpenVO);

    /// <summary>
    /// Only the question depends on the present state; the two buttons do the same in either case.
    /// </summary>
    public static void VoiceOverSettings() => MessageBox.Ask(
        vo_sprite,
        ScreenReader.Enabled && IsOpen
            ? "Sesli Asistan'ını kapatmak ister misin? En iyi sonuç için erişilebilirlik ayarlarını devre dışı bırakın."
            : "Sesli Asistan'ı aktifleştirmek ister misin? En iyi sonuç için erişilebilirlik ayarlarını devre dışı bırakın.",
        "Aç", OpenVO, "Kapat", CloseVO);

    public static void OpenVO()
    {
        Choose(isOn: true);
        // Spoken after Choose, which is what switches the reader on.
        ScreenReader.Say("Sesli Asistan açık. Sekme ve ok tuşlarıyla gezin, Enter ile seç, Escape ile geri dön.");
    }

    public static void CloseVO() => Choose(isOn: false);

    protected override void OnStart()
    {
        // A stored "open" switches the reader on even if it is off now. A stored "closed" matters
        // only while it is on, and the player is asked only if it is on with no choice stored.
        if (IsOpen)
            OpenVO();
        else if (ScreenReader.Enabled && Stored.Settings.GetString(Key) == Closed)
            CloseVO();
        else if (ScreenReader.Enabled)
            PopUp();
    }

    private static void Choose(bool isOn)
    {
        Stored.Settings.SetString(Key, isOn ? Open : Closed);
        ScreenReader.Enabled = isOn;
        RewardedGameController.existing?.ShowEventButton();

        if (SSOData.qorvaId is null)
            Host.Facility<IAnalytics>().SetUserId(null);
        // Without an account id, the event carries the device's id.
        QorvaAnalytics.Log(isOn ? "voice_over_opened" : "voice_over_closed", ("user_id", SSOData.qorvaId ?? Host.Facility<IDevice>().Id));
    }
}
