namespace Zembo.Game;

// The hand-off to the main scene, and the way back to the splash.
public sealed partial class GameData
{
    /// <summary>The main scene has been given its data.</summary>
    public bool sceneLoaded { get; set; }

    /// <summary>The restart box is the player's only way on, so no other box may take its place.</summary>
    public bool IsAwaitingRestart { get; private set; }

    public static void loadSplashScene() => Host.Current.Scenes.Load(GameScenes.Startup);

    public static void DestroyAllPersistentObjects()
    {
        Log.Info(nameof(DestroyAllPersistentObjects));
        foreach (var survivor in Host.Current.Scenes.Survivors.ToList())
        {
            Log.Info($"Destroying {survivor.Name}");
            survivor.Destroy();
        }
    }

    /// <summary>Fills the main scene, or offers a restart when start-up left no session or no user.</summary>
    public async Task SceneLoaded()
    {
        if (hasError || currentUser is not { id: > 0 } player)
        {
            if (!updateObject.Active)
                OfferRestart();
            return;
        }

        if (PushController.isServiceInitialized)
            Host.Facility<ICrashReports>().SetUserId($"{player.id}{player.username}");
        UpdateUserProfile();
        var categories = CategoryController.instance.loadCategories();
        ShowMultiplayerBackground();
        sceneLoaded = true;
        TellStartupNotices();
        await categories;
    }

    /// <summary>What the program found after the start, such as services that this window took over and could not start.</summary>
    public void TellLaterNotices()
    {
        if (sceneLoaded)
            TellStartupNotices();
    }

    private void TellStartupNotices()
    {
        if (Host.Facility<IStartupNotices>().Take().Concat(startupNotices).ToList() is { Count: > 0 } notices)
            MessageBox.Tell(Pictures.Art("warning"), string.Join("\n\n", notices), "Tamam");
        startupNotices.Clear();
    }

    private static async Task Restart()
    {
        DestroyAllPersistentObjects();
        await Host.Current.Wait.Milliseconds(500);
        loadSplashScene();
    }

    private void OfferRestart()
    {
        IsAwaitingRestart = true;
        MessageBox.Tell(
            InternetChecker.disconnectImage,
            "Sunucuya bağlanırken hata oluştu. İnterne bağlantısınızı kontrol edin ve lütfen tekrar deneyin.",
            "Yeniden Başlat",
            () => Restart().Forget(),
            preventClose: true,
            isError: true);
    }
}
