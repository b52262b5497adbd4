namespace Zembo.Game;

/// <summary>Watches whether the network is up, and tells the player when it is not.</summary>
public sealed class InternetChecker : Singleton<InternetChecker>
{
    private const double PollSeconds = 3;

    private static readonly RunLocal<bool> Connected = new();

    /// <summary>The result of the last poll; false before the first.</summary>
    public static bool isConnected { get => Connected.Value; private set => Connected.Value = value; }

    /// <summary>The icon of every box about a failed connection.</summary>
    public static Sprite disconnectImage => Pictures.Art("disconnect");

    public required MessageBoxInternetChecker messageBox { get; init; }

    /// <summary>Lets the player of a category game wait for the network, or give the game up.</summary>
    public static void ShowGameMessageBox()
    {
        if (MessageBox.instance.isOpen)
            return;

        MessageBox.Ask(disconnectImage, "İnternet bağlantınız koptu.", "Tekrar Dene", ResumeGame, "Oyunu Bitir", GiveUpGame, isError: true);
    }

    public async Task checkInternet()
    {
        await Routine.NextFrame();
        checkResult(Host.Facility<IDevice>().IsReachable);
    }

    public void checkResult(bool reachable)
    {
        isConnected = reachable;
        CancelInvoke(checkInternet);
        Invoke(checkInternet, PollSeconds);
        if (reachable)
            return;

        switch (GameController.existing is { isGameRunning: true } screen ? screen.theGame : null)
        {
            case CategoryGame game:
                game.isTimeTicking = false;
                ShowGameMessageBox();
                break;
            case not { gameType: GameType.Rewarded }:
                ShowMessageBox();
                break;
        }
    }

    /// <summary>Shows the connection panel, which gives way to any message box.</summary>
    public void ShowMessageBox()
    {
        Log.Info("InternetChecker Baglanti Hatasi");
        var (isShown, isBoxOpen) = (messageBox.panel.Active, MessageBox.instance.isOpen);
        if (isShown && isBoxOpen)
        {
            messageBox.Close();
        }
        else if (!isShown && !isBoxOpen)
        {
            messageBox.action = ClosePanelIfConnected;
            messageBox.Show();
        }
    }

    protected override void OnStart() => checkInternet().Forget();

    private static void ResumeGame()
    {
        if (isConnected && GameController.instance.theGame is CategoryGame game)
            game.isTimeTicking = true;
    }

    private static void GiveUpGame()
    {
        if (GameController.instance.theGame is CategoryGame game)
            game.EndGame(makeDelay: true, dontWaitEndGame: true);
    }

    private void ClosePanelIfConnected()
    {
        if (isConnected)
            messageBox.Close();
    }
}
