namespace Zembo.Game;

/// <summary>The sign-in screen, which slides over the ordinary pages. This file: opening, closing and moving between its pages.</summary>
public sealed partial class SSOController : Singleton<SSOController>
{
    public const string Starter = "Starter";
    public const string Login = "Login";
    public const string Register = "Register";

    private const string SkippedKey = "sso_skipped";
    private const string ScreenName = "SSO";

    public required stringSSOPageDict pages;
    public required Node backButton;

    /// <summary>Hides the rest of the scene, also between two sliding pages.</summary>
    public required Node cover;

    public float animationTime = 0.5f;
    public Ease defaultEase = Ease.OutQuad;

    private Stack<string> history = new();
    private bool isShowing;

    public static bool isOpen => existing?.isShowing ?? false;

    public static bool ssoSkipped { get => Stored.Settings.GetFlag(SkippedKey); set => Stored.Settings.SetFlag(SkippedKey, value); }

    /// <summary>Null until the screen has been opened.</summary>
    public SSOPage? currentPage => history.TryPeek(out var name) ? pages[name] : null;

    private static Vector2 Above => new(0, 2 * Host.Current.Screen.Root.Height);

    private static Vector2 Beside => new(2 * Host.Current.Screen.Root.Width, 0);

    public void ShowSSO()
    {
        PagesController.instance.currentPage = "";
        isShowing = true;
        history = new([Starter]);
        foreach (var page in pages.Values)
        {
            page.transform.KillTweens();
            page.transform.Active = false;
        }

        cover.Active = true;
        cover.FadeTo(1, Metrics.ExitSeconds);
        SlideIn(pages[Starter], Above);
        backButton.Active = false;
        LogView(ScreenName, "");
    }

    public void HideSSO(string targetPage)
    {
        // Switching enters at once, unless a notification has opened a page behind the screen, which then has to leave.
        if (Close() is { } slide)
            slide.OnComplete(() => PagesController.instance.SwitchTo(targetPage));
        else
            PagesController.instance.Enter(targetPage);
    }

    public void CloseSSO() => Close();

    public void SkipSSO()
    {
        ssoSkipped = true;
        HideSSO(PageNames.MainMenu);
    }

    public void SkipSSOButton()
    {
        QorvaAnalytics.Log("skip_sso");
        SkipSSO();
    }

    public void BackButton() => GoToBack();

    public void GoToBack()
    {
        if (history.Count == 1)
            SkipSSOButton();
        else
            SwitchTo(history.Pop(), history.Peek(), isBack: true);
    }

    public void GoToLogin() => GoForward(Login);

    public void GoToRegisterStart() => GoForward(Register);

    public void SwitchTo(string from, string to, bool isBack)
    {
        pages[to].InputFields.ForEach(input => input.field.Text = "");
        if (to == Register)
            registerReadPolicy.IsOn = false;
        if (to == Login)
            CollapseLogin();

        var entrance = isBack ? -Beside : Beside;
        SlideIn(pages[to], entrance);
        SlideOut(pages[from], -entrance).OnComplete(() => backButton.Active = isShowing && history.Count > 1);
        if (!isBack)
            history.Push(to);
        pages[to].HideError();
    }

    protected override void OnEnable()
    {
        Tween.DefaultEase = defaultEase;
        HideUnavailableProviders();
    }

    protected override void OnStart()
    {
        var account = SSOData.instance;
        if (!account.activeAndLoggedIn && !ssoSkipped)
        {
            cover.Alpha = 1;
            ShowSSO();
            return;
        }

        SkipSSO();
        if (account.IsLoggedIn)
            account.info(startSession: false).Forget();
    }

    protected override void Update()
    {
        if (!isShowing)
            return;

        if (!isLoginExpanded && loginEmailField.IsFocused)
            ExpandLogin();
        if (!Host.Current.Input.Consume(Key.Escape) || MessageBox.instance.isOpen)
            return;

        // Behind the overlay a request is under way, and its answer belongs to the page that sent it.
        if (Loading.instance.isOpen)
            CancelSocialSignIn();
        else
            GoToBack();
    }

    private static void LogView(string path, string source) =>
        QorvaAnalytics.Log("custom_screen_view", ("path", path), ("source_path", source));

    private void GoForward(string page)
    {
        LogView(page, ScreenName);
        SwitchTo(history.Peek(), page, isBack: false);
    }

    /// <summary>Gives the page's slide, or null when the screen has never been open.</summary>
    private Tween? Close()
    {
        isShowing = false;
        if (currentPage is not { } page)
            return null;

        CancelSocialSignIn();
        backButton.Active = false;
        cover.FadeTo(0, animationTime, Ease.InQuad).OnComplete(() => cover.Active = false);
        return SlideOut(page, Above);
    }

    // A page that is still on its way out when it is called back must not be put away by that earlier slide.
    private void SlideIn(SSOPage page, Vector2 from)
    {
        page.transform.KillTweens();
        (page.transform.Position, page.transform.Active, page.transform.Interactable) = (from, true, true);
        page.transform.MoveTo(Vector2.Zero, animationTime);
    }

    private Tween SlideOut(SSOPage page, Vector2 to)
    {
        page.transform.KillTweens();
        page.transform.Interactable = false;
        page.InputFields.ForEach(input => input.field.Deactivate());
        return page.transform.MoveTo(to, animationTime).OnComplete(() => page.transform.Active = false);
    }
}
