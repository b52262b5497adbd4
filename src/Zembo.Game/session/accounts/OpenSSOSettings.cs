namespace Zembo.Game;

/// <summary>Opens the account's web pages in the browser, for a confirmed account only.</summary>
public static class OpenSSOSettings
{
    public static void OpenSSOPage() => Open("profile");

    public static void OpenSSODeletePage() => Open("account/remove");

    private static void Open(string page)
    {
        if (SSOData.instance is not { activeAndLoggedIn: true } account)
            return;

        var token = Uri.EscapeDataString(account.sessionToken);
        Host.Facility<ILauncher>().OpenAddress($"{account.ssoURL}{page}?iys_source=game_app&token={token}");
    }
}
