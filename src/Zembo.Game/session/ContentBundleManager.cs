/*
 * Reads the host's loaded bundles afresh for each call and keeps no list of its own. Both lookups
 * go through Find, which takes the first bundle with exactly the given name and gives null when
 * there is none. The unloading methods work by one name, by exclusion, or on everything at once.
 */
namespace Zembo.Game;

/// <summary>Finds and unloads loaded content bundles by name.</summary>
public static class ContentBundleManager
{
    public const string Categories = "categories";
    public const string Badges = "badges";

    private const string SponsorFolder = "/kav/";

    private static IReadOnlyList<ContentBundle> Loaded => Host.Current.Bundles.Loaded;

    public static ContentBundle? GetLoadedAssetByName(string name)
    {
        Log.Info($"searching for asset bundle : {name}");
        return Find(name);
    }

    public static ContentBundle? GetLoadedAssetByNameLambda(string name)
    {
        // Find logs only a hit, so the miss is logged here; GetLoadedAssetByName logs the search
        // instead and returns a miss without a message.
        var bundle = Find(name);
        if (bundle is null)
            Log.Info($"asset bundle not found by name : {name}");
        return bundle;
    }

    public static void UnloadBundleWithName(string name)
    {
        foreach (var bundle in Loaded.Where(bundle => bundle.Name == name))
        {
            bundle.Unload();
            Log.Info($"AssetBundle removed from cache: {name}");
        }
    }

    /// <summary>Leaves the two shared bundles and the sponsor's loaded.</summary>
    public static void UnloadAllEventBundles()
    {
        foreach (var bundle in Loaded.Where(bundle => bundle.Name is not (Categories or Badges)))
        {
            // Only the first asset path decides. A bundle without paths fails the pattern, so it
            // is unloaded too, and logged with the error text below.
            if (bundle.AssetPaths is [var first, ..] && first.Contains(SponsorFolder, StringComparison.Ordinal))
            {
                Log.Info($"bundle item not removed from cache {bundle.Name}");
                continue;
            }

            bundle.Unload();
            Log.Info((bundle.AssetPaths is [] ? "error on remove event bundle " : "bundle item removed from cache ") + bundle.Name);
        }
    }

    public static void UnloadAllBundles()
    {
        Host.Current.Bundles.UnloadAll();
        Log.Info("All bundles removed from cache");
    }

    private static ContentBundle? Find(string name)
    {
        var found = Loaded.FirstOrDefault(bundle => bundle.Name == name);
        if (found is not null)
            Log.Info($"asset bundle found by name : {name}");
        return found;
    }
}
