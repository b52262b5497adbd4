/*
 * Runs the start-up as a fixed chain: OnStart calls Run, Run calls StartGame, and that plays the
 * intro, goes through the loading phases in order and switches scene. An exception that reaches
 * Run ends the chain and shows the restart button, whose click leads through Restart back into
 * Run. The bar, the text and the title nodes are shared by all steps, so the steps must not
 * overlap.
 */
namespace Zembo.Game;

/// <summary>The start-up scene: plays the title, loads what the main scene needs, and hands over to it.</summary>
public sealed class SplashScreen : Component
{
    /// <summary>
    /// Covers the longest intro tween: the bar's background starts at 1.75 s and takes 0.25 s. The
    /// reversed intro ends sooner, at 1.5 s.
    /// </summary>
    private const int IntroMilliseconds = 2000;
    private const float Beat = 0.5f;
    private const float BetweenLetters = 0.15f;

    private SceneLoad? asyncLoad;

    public required Node makerLogo { get; init; }
    public required Node titleLetter1 { get; init; }
    public required Node titleLetter2 { get; init; }
    public required Node titleLetter3 { get; init; }
    public required Node titleWord { get; init; }
    public required Node barBG { get; init; }
    public required Shape bar { get; init; }
    public required Label loadingText { get; init; }
    public required Node restartButton { get; init; }

    private static GameData Data => GameData.instance;

    public async Task StartGame()
    {
        PlayIntro();
        await Wait.Milliseconds(IntroMilliseconds);

        // The session comes first, as its reply carries the bundle versions and the switches for
        // later phases. Those are read inside the lambdas and methods, so only when their phase
        // runs.
        await Phase(fill: 0.15f, fillTime: 0.5f, minimum: 0.5, OpenSession);
        await Phase(fill: 0.3f, fillTime: 0.5f, minimum: 0.5, () => StartDownload(
            Data.LoadCategoriesBundle, "latest_category_bundle_version", GameData.bundleVersion, "Kategoriler yükleniyor..."));
        await Phase(fill: 0.6f, fillTime: 1, minimum: 0.5, LoadEvents);
        await Phase(fill: 0.7f, fillTime: 1, minimum: 1, LoadContests);
        await Phase(fill: 0.8f, fillTime: 0.5f, minimum: 0.5, () => StartDownload(
            Data.LoadBadgesBundle, "latest_badge_bundle_version", GameData.badgesBundleVersion, "Rozetler Yükleniyor..."));
        await SwitchToMainScene();
    }

    /// <summary>Takes the title away again and starts over.</summary>
    public async Task Restart()
    {
        // The tweens need the wait below to finish, or PlayIntro would animate the same nodes
        // while they are still leaving.
        ReverseIntro();
        loadingText.Text = "";
        // Hidden before the wait, so that a second click cannot start a parallel run.
        restartButton.Active = false;
        await Wait.Milliseconds(IntroMilliseconds);
        await Run();
    }

    protected override void OnStart() => Run().Forget();

    private async Task Run()
    {
        // Skipped when no GameData exists yet.
        GameData.existing?.sceneLoaded = false;
        Host.Current.TargetFrameRate = GameData.FrameRate;
        try
        {
            await StartGame();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
            Log.Error(error.StackTrace ?? "");
            loadingText.Text = "<color=red>Bağlantı Hatası</color>";
            restartButton.Active = true;
        }
    }

    private void PlayIntro()
    {
        makerLogo.FadeTo(1, Beat, Ease.OutSine);
        ScaleLetters(1, Ease.OutBack());
        titleWord.FadeTo(1, Beat, Ease.OutSine).After(1);
        loadingText.FadeTo(1, Beat, Ease.OutSine).After(1.25f);
        barBG.FadeTo(0.4f, 0.25f).After(1.75f);
    }

    private void ReverseIntro()
    {
        makerLogo.FadeTo(0, Beat, Ease.OutSine);
        ScaleLetters(0, Ease.InExpo);
        titleWord.FadeTo(0, Beat, Ease.OutSine).After(1);
        loadingText.FadeTo(0, Beat, Ease.OutSine).After(1);
        barBG.FadeTo(0, 0.25f).After(1);
        // Has no delay, unlike the fades, so the bar is empty well before the first phase fills it
        // again.
        bar.FillTo(0, Beat);
    }

    private void ScaleLetters(float scale, Ease ease)
    {
        Node[] letters = [titleLetter1, titleLetter2, titleLetter3];
        // Staggers the letters: they start at 0.5, 0.65 and 0.8 s, both when appearing and when
        // leaving.
        foreach (var (index, letter) in letters.Index())
            letter.ScaleTo(scale, Beat, ease).After(Beat + (index * BetweenLetters));
    }

    /// <summary>Lasts at least its minimum, so that its text can be read however fast the service is.</summary>
    private async Task Phase(float fill, float fillTime, double minimum, Func<Task> work)
    {
        // Not awaited, so the bar moves while the work runs.
        _ = bar.FillTo(fill, fillTime);
        // Taken before the work, so that its time counts: work of 0.2 s with a minimum of 0.5
        // waits about 300 ms more.
        var end = Time.Game + minimum;
        await work();
        if (Time.Game < end)
            await Wait.Milliseconds((int)((end - Time.Game) * 1000));
    }

    private Task OpenSession()
    {
        loadingText.Text = "Sunucuyla bağlantı kuruluyor...";
        return Data.StartSession(notFirstTime: false);
    }

    private Task LoadEvents()
    {
        loadingText.Text = "Etkinlikler Yükleniyor...";
        return Data.LoadEvents();
    }

    private Task LoadContests()
    {
        // Leaves the previous text standing; Phase still fills the bar and keeps its minimum time.
        if (!GameData.isRewardedGameActive)
            return Task.CompletedTask;

        loadingText.Text = "Ödüllü oyunlar Yükleniyor...";
        return Data.LoadRewardedGames();
    }

    /// <summary>The download goes on by itself. It is announced only when its version is new to this profile.</summary>
    private Task StartDownload(Func<Task> load, string versionKey, uint version, string text)
    {
        // Decides the text alone, as the load starts either way. With 4 stored and version 5 the
        // text appears; at the next start with 5 it does not.
        if (Stored.Settings.GetInt(versionKey) != (int)version)
            loadingText.Text = text;
        // Not awaited, so the phase does not wait for the download, and a failure later in it does
        // not reach Run.
        load().Forget();
        Stored.Settings.SetInt(versionKey, (int)version);
        return Task.CompletedTask;
    }

    private async Task SwitchToMainScene()
    {
        _ = bar.FillTo(0.95f, 1);
        loadingText.Text = "Oyun Başlatılıyor...";
        asyncLoad = Host.Current.Scenes.Load(GameScenes.Main);
        // Holds the built scene back until the wait below has seen it complete; allowing
        // activation then makes the switch.
        asyncLoad.AllowActivation = false;
        await Wait.Until(() => asyncLoad.Progress >= SceneLoad.Built);
        asyncLoad.AllowActivation = true;
    }
}
