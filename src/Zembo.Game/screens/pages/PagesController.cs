using System.Diagnostics.CodeAnalysis;

namespace Zembo.Game;

/// <summary>Owns the pages by name, changes between them, and turns Escape into the back action of the page in front.</summary>
public sealed class PagesController : Singleton<PagesController>
{
    public required Node BGCanvas;
    public string currentPage = "";
    public string popupPage = "";

    /// <summary>Set by an overlay that lies over all pages, to take the back key in their place.</summary>
    public Action? overlayBackAction;

    private readonly Dictionary<string, PageAnimation> pages = [];
    private readonly List<string> openPopUps = [];
    private (string Leaving, string Target)? runningSwitch;

    public bool isSwitching => runningSwitch is not null;

    public bool HasOpenPopUp => openPopUps.Count > 0;

    /// <summary>The switched page in front, or the one on its way there.</summary>
    public string pageInFront => runningSwitch is var (_, target) ? target : currentPage;

    /// <summary>The page is in front or on its way there, and not on its way out: what a late load may still draw on.</summary>
    public bool IsOpen(string page) => pageInFront == page;

    public void Add(string page, PageAnimation pga)
    {
        if (!pages.TryAdd(page, pga))
            Log.Error($"A second page is named \"{page}\" and is not registered.");
        pga.Node.Active = false;
    }

    public bool GetPage(string pageName, [NotNullWhen(true)] out PageAnimation? page) => pages.TryGetValue(pageName, out page);

    /// <param name="dontSetCurrentPage">True opens the page as a pop-up over the current one.</param>
    public void Enter(string page, bool dontSetCurrentPage = false)
    {
        var target = Registered(page);
        QorvaAnalytics.Log("custom_screen_view", ("path", ViewPath(page)), ("source_path", ViewPath(currentPage)));
        if (dontSetCurrentPage)
            popupPage = page;
        else
            (currentPage, popupPage) = (page, "");

        openPopUps.Remove(page);
        if (dontSetCurrentPage)
            openPopUps.Add(page);

        // Entering cuts the page's exit short, and with it a switch that waits for that exit.
        if (runningSwitch?.Leaving == page)
            runningSwitch = null;

        target.Node.BringToFront();
        target.Node.Active = true;
        target.Enter();
    }

    public void Exit(string page)
    {
        Registered(page).Exit(runningSwitch?.Leaving == page ? FinishSwitch : null);
        openPopUps.Remove(page);
        popupPage = "";
    }

    /// <summary>Clears the way to the current page. A message box still waits for its answer.</summary>
    public void ExitPopUps() => openPopUps.FindAll(page => page != PageNames.MessageBox).ForEach(Exit);

    /// <summary>Dropped while another switch runs; <see cref="SwitchToAsync"/> waits its turn.</summary>
    public void SwitchTo(string page)
    {
        Registered(page);
        if (currentPage.Length == 0)
        {
            Enter(page);
        }
        else if (page != currentPage && !isSwitching)
        {
            runningSwitch = (currentPage, page);
            pages[currentPage].Exit(FinishSwitch);
        }
    }

    public void SwitchToAsync(string page)
    {
        Registered(page);
        SwitchWhenIdle(page).Forget();
    }

    public async Task WhenIdle()
    {
        while (isSwitching)
            await Wait.Milliseconds(100);
    }

    public void ShowBG() => BGCanvas.Active = true;

    public void HideBG() => BGCanvas.Active = false;

    public static void QuitGame() => MessageBox.Ask(CustomMultiGame.leaveSprite, "Oyundan çıkmak istediğine emin misin?", "Evet", Host.Current.Quit, "Hayır");

    public void BackButton()
    {
        if (MessageBox.existing is { isOpen: true } box)
        {
            if (box.messageBoxType == MessageBoxType.Buttonless)
                MessageBox.Close();
            else
                Log.Info("BackButton Clicked Message box not closed");
        }
        else if (Loading.existing is { isOpen: true })
        {
            // The overlay holds the key as it holds the pointer: what is loading leads on, and would land wherever the key had led.
            Log.Info("BackButton Clicked while loading");
        }
        else if (overlayBackAction is { } back)
        {
            back();
        }
        else if (GetPage(openPopUps.LastOrDefault(currentPage), out var page))
        {
            page.backAction?.Invoke();
        }
    }

    protected override void Update()
    {
        if (Host.Current.Input.WentDown(Key.Escape))
            BackButton();
    }

    private static string ViewPath(string page) => page == PageNames.Question ? $"{page}_{GameController.existing?.gameType}" : page;

    private PageAnimation Registered(string page) =>
        pages.GetValueOrDefault(page) ?? throw new ArgumentException($"No page is named \"{page}\".", nameof(page));

    private async Task SwitchWhenIdle(string page)
    {
        await WhenIdle();
        SwitchTo(page);
    }

    private void FinishSwitch()
    {
        if (runningSwitch is not var (_, target))
            return;

        runningSwitch = null;
        Enter(target);
    }
}
