/*
 * Loads the category and badge bundles, holds one of each per run, and redraws the screens that
 * use category pictures. Each load checks its address, adopts a bundle that the manager already
 * has, and downloads only when none is held. The getters pass through WhileLoaded, so a bundle
 * unloaded elsewhere reads as null without its field being reset. Failed downloads are logged and
 * not thrown, so callers learn the outcome from the properties.
 */
namespace Zembo.Game;

// The two content bundles that every screen shares.
public sealed partial class GameData
{
    private static readonly RunLocal<ContentBundle?> HeldCategories = new();
    private static readonly RunLocal<ContentBundle?> HeldBadges = new();

    /// <summary>Category pictures and multiplayer backgrounds; null until loaded, and again once unloaded.</summary>
    public static ContentBundle? categoriesBundle { get => WhileLoaded(HeldCategories.Value); set => HeldCategories.Value = value; }

    /// <summary>Badge pictures; null until loaded, and again once unloaded.</summary>
    public static ContentBundle? badgesBundle { get => WhileLoaded(HeldBadges.Value); set => HeldBadges.Value = value; }

    /// <summary>The background that the session names, or else the bundle's default one.</summary>
    public static Sprite? MultiplayerBackground =>
        categoriesBundle?.LoadSprite(multiplayer_bg_name) ?? categoriesBundle?.LoadSprite(SessionData.DefaultBackground);

    /// <summary>Unloads every bundle and empties the download cache.</summary>
    public static void ClearCache()
    {
        // The held fields keep their references, but from here on both properties read null, so
        // the next load fetches again.
        Host.Current.Bundles.UnloadAll();
        ClearCurrentCache();
    }

    public async Task LoadCategoriesBundle()
    {
        if (IsEmptyAddress(categoryBundleUrl, nameof(categoryBundleUrl)))
            return;

        // A relative address such as "bundles/categories" stops here, before any bundle is looked
        // up or requested.
        if (!Uri.TryCreate(categoryBundleUrl, UriKind.Absolute, out _))
        {
            Log.Warning($"Bad url: {categoryBundleUrl}");
            return;
        }

        // A bundle can be loaded while the property is still null. It is adopted, since loading it
        // a second time could yield nothing.
        if (ContentBundleManager.GetLoadedAssetByName(ContentBundleManager.Categories) is { } loaded)
        {
            categoriesBundle = loaded;
            await ShowCategoryPictures();
            Log.Info("The categories bundle was found loaded");
            return;
        }

        Log.Info(categoriesBundle is null ? "GameData.categoriesBundle is null" : "GameData.categoriesBundle is not null");
        // With a bundle already held, nothing is downloaded or redrawn.
        if (categoriesBundle is null)
            await DownloadCategoriesBundle();
        await Wait.Milliseconds(100);
    }

    public async Task LoadBadgesBundle()
    {
        if (IsEmptyAddress(badgeBundleUrl, nameof(badgeBundleUrl)))
            return;

        Log.Info($"badgesbundle url: {badgeBundleUrl}");
        if (ContentBundleManager.GetLoadedAssetByName(ContentBundleManager.Badges) is { } loaded)
        {
            badgesBundle = loaded;
            Log.Info("The badges bundle was found loaded");
            return;
        }

        if (badgesBundle is null)
            await DownloadBadgesBundle();
        await Wait.Milliseconds(100);
    }

    private static async Task DownloadCategoriesBundle()
    {
        var download = await Host.Current.Bundles.Load(categoryBundleUrl, bundleVersion);
        if (download.Result != WebResult.Success)
        {
            Log.Error("categories bundle talep edilirken hata olustu");
            return;
        }

        Log.Info("categories bundle talep edildi");
        // A successful request can still carry no bundle. The fallback reads through the getter,
        // so it keeps the earlier bundle only if that is still loaded.
        categoriesBundle = Yielded(download, nameof(categoriesBundle)) ?? categoriesBundle;
        // The bundle is already held by now, so a failed redraw is only logged and leaves it
        // available.
        try
        {
            await ShowCategoryPictures();
        }
        catch (Exception error)
        {
            Log.Error($"error in loading asset bundle :{error.Message}");
        }
    }

    private static async Task DownloadBadgesBundle()
    {
        var download = await Host.Current.Bundles.Load(badgeBundleUrl, badgesBundleVersion);
        if (download.Result != WebResult.Success)
        {
            Log.Error($"badges bundle talep edilirken hata olustu {download.Result}\n{badgeBundleUrl}  v: {badgesBundleVersion} True");
            ClearCurrentCache();
            return;
        }

        Log.Info("badges bundle talep edildi True");
        badgesBundle = Yielded(download, nameof(badgesBundle)) ?? badgesBundle;
    }

    /// <summary>Of two overlapping loads the later yields nothing, and must not take away what the earlier brought.</summary>
    private static ContentBundle? Yielded(BundleResult download, string field)
    {
        if (download.Bundle is null)
            Log.Info($"benzer bir bundle zaten yuklu cache siliniyor: {field}");
        return download.Bundle;
    }

    /// <summary>Redraws whatever shows pictures of the categories bundle.</summary>
    public static async Task ShowCategoryPictures()
    {
        if (CategoryController.existing is { } page)
        {
            page.isInitialized = false;
            await page.loadCategories();
        }

        ShowMultiplayerBackground();
    }

    private static void ShowMultiplayerBackground()
    {
        // Without a bundle the background is null, and assigning it would take away the picture
        // already on screen.
        if (categoriesBundle is not null && QuestionController.existing is { } screen)
            screen.multiplayerBG.Sprite = MultiplayerBackground;
    }

    private static bool IsEmptyAddress(string address, string name)
    {
        // Only a zero-length address counts as empty: one made of spaces passes, and null would
        // throw.
        if (address.Length == 0)
            Log.Error($"{name} is empty");
        return address.Length == 0;
    }

    /// <summary>
    /// Null and unloaded bundles both give null, which is what makes the loaders' null checks start
    /// a new download after an unload.
    /// </summary>
    private static ContentBundle? WhileLoaded(ContentBundle? bundle) => bundle is { IsLoaded: true } ? bundle : null;
}
