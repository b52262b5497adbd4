namespace Zembo.Game;

public enum SignInGate
{
    Open,

    /// <summary>The player is asked to sign in, but may go on without.</summary>
    Skippable,
    Closed,
}

/// <summary>How every feature asks a guest to sign in.</summary>
public static class SignInPrompt
{
    private const int FreePlays = 3;
    private const float LeaveSeconds = 1;

    public static Sprite Icon => Pictures.Art("login");

    /// <param name="level">The service's requirement: 1 asks and 2 insists once the free plays are used, 3 always insists.</param>
    public static SignInGate GateAt(int level, int playCount) => level switch
    {
        _ when SSOData.instance.activeAndLoggedIn => SignInGate.Open,
        1 when playCount > FreePlays => SignInGate.Skippable,
        2 when playCount > FreePlays => SignInGate.Closed,
        3 => SignInGate.Closed,
        _ => SignInGate.Open,
    };

    /// <summary>Asks. On "Giriş Yap" it runs <paramref name="onAccept"/>, exits the pages and opens the sign-in screen.</summary>
    public static void Show(
        string text, string[] pagesToExit, string decline = "İptal", Action? onDecline = null, Action? onAccept = null) =>
        MessageBox.Ask(Icon, text, "Giriş Yap", onAccept + (() => LeaveForSignIn(pagesToExit)), decline, onDecline);

    private static void LeaveForSignIn(string[] pagesToExit)
    {
        var pages = PagesController.instance;
        Array.ForEach(pagesToExit, pages.Exit);

        // Escape must not run the back action of a page that has gone.
        pages.currentPage = "";
        Juice.Instance.Delay(LeaveSeconds, SSOController.instance.ShowSSO);
    }
}
