/*
 * Opens web pages and the system's notification settings for the game. Both methods report failure
 * by logging a warning and returning false, so callers such as BrowserSignIn must check the
 * result.
 */
namespace Zembo.Desktop;

/// <param name="browse">Shows a page, and tells whether that worked.</param>
internal sealed class Launcher(Func<Uri, bool> browse, ILogger log) : ILauncher
{
    /// <summary>
    /// Each inner array is a program followed by its arguments, in the order to try. Systems other
    /// than Windows and macOS get three candidates, since the settings program depends on the
    /// desktop.
    /// </summary>
    private static string[][] NotificationSettings =>
        OperatingSystem.IsWindows() ? [["explorer.exe", "ms-settings:notifications"]]
        : OperatingSystem.IsMacOS() ? [["open", "x-apple.systempreferences:com.apple.preference.notifications"]]
        : [["gnome-control-center", "notifications"], ["systemsettings", "kcm_notifications"], ["xfce4-notifyd-config"]];

    public bool OpenAddress(string address)
    {
        // Other schemes stop here and never reach browse. The address itself is kept out of the
        // log.
        if (WebAddress.Parse(address) is not { } page)
        {
            log.LogWarning("An address that is not http or https was not opened");
            return false;
        }

        if (browse(page))
            return true;

        // The rest of an address may hold a token.
        log.LogWarning("No browser opened {Host}{Path}", page.Authority, page.AbsolutePath);
        return false;
    }

    public bool OpenAppSettings()
    {
        foreach (var command in NotificationSettings)
        {
            // Null means that the program did not start, and the next candidate is tried. Success
            // tells only that it started, not that it showed the page.
            using var started = SystemProgram.TryStart(command);
            if (started is not null)
                return true;
        }

        log.LogWarning("This system has no notification settings that can be opened");
        return false;
    }
}
