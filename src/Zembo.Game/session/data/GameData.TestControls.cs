/*
 * Lets a tester take up, list or drop content bundles by hand, and fills the main scene without
 * the splash. EditorStart awaits the session first, because the later loads depend on the token
 * and flags it stores.
 */
namespace Zembo.Game;

// Operations for a tester's controls, and for running the main scene on its own.
public sealed partial class GameData
{
    public static void loadCategoriesBundleFromCache() =>
        categoriesBundle = ContentBundleManager.GetLoadedAssetByNameLambda(ContentBundleManager.Categories);

    public static void loadCBadgesBundleFromCache() =>
        badgesBundle = ContentBundleManager.GetLoadedAssetByNameLambda(ContentBundleManager.Badges);

    public static void GetAllLoadedBundles()
    {
        foreach (var bundle in Host.Current.Bundles.Loaded)
            Log.Info($"Loaded Asset Bundle: {bundle.Name}");
    }

    /// <summary>Empties the download cache and leaves the loaded bundles alone.</summary>
    public static void ClearCurrentCache() => Host.Current.Bundles.ClearCache();

    public void clearBundlesTest()
    {
        // Before a list has arrived events is null and only this step is skipped; the unloading
        // below still runs.
        events?.actives.ForEach(active => active.is_bundle_loaded = false);
        badgesBundle = null;
        categoriesBundle = null;
        ContentBundleManager.UnloadAllBundles();
    }

    public void loadEventBundlesTest() => LoadEventsBundles().Forget();

    /// <summary>Does the splash's work behind the overlay.</summary>
    public async Task EditorStart()
    {
        Loading.Show();
        // Set before the session starts, so a notice about an older user record opens at once
        // instead of waiting in startupNotices for SceneLoaded.
        sceneLoaded = true;
        await StartSession(notFirstTime: false);
        await LoadCategoriesBundle();
        await Wait.Milliseconds(100);
        await LoadBadgesBundle();
        await Wait.Milliseconds(100);
        // The flag comes from the session reply, so it is read only after StartSession.
        if (isRewardedGameActive)
            await LoadRewardedGames();
        await Wait.Milliseconds(100);
        await LoadEvents();
        await Wait.Milliseconds(100);
        CategoryController.instance.loadCategories().Forget();
        UpdateUserProfile();
        await Wait.Milliseconds(330);
        Loading.Hide();
    }
}
