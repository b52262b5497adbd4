/*
 * Checks that content bundles are held and released as the game needs. The first test sends
 * overlapping loads of the two shared bundles. The second loads three bundles through Load,
 * releases the event bundles and finds just the one with an asset under assets/kav still loaded,
 * beside the shared two.
 */
using System.IO.Compression;

namespace Zembo.Game.Tests;

public sealed class BundleTests
{
    [Fact]
    public void OverlappingLoadsLeaveTheBundlesHeld()
    {
        using var game = TestGame.AtMainMenu();
        var data = GameData.instance;
        // Emptied first, so that the checks below prove what the loads themselves bring.
        GameData.ClearCache();
        Assert.Null(GameData.categoriesBundle);

        game.Await(Task.WhenAll(
            data.LoadCategoriesBundle(), data.LoadCategoriesBundle(), data.LoadBadgesBundle(), data.LoadBadgesBundle()));
        // Four requests for two bundles leave two lines, one for each repeated request.
        Assert.Equal(2, game.Log.Count(line => line.StartsWith("benzer bir bundle", StringComparison.Ordinal)));
        Assert.NotNull(GameData.categoriesBundle);
        Assert.NotNull(GameData.badgesBundle);
    }

    [Fact]
    public void UnloadingEventBundlesSparesTheSharedOnesAndTheSponsors()
    {
        using var game = TestGame.AtMainMenu();
        var sponsor = Load(game, "sponsor", "assets/kav/cover.svg");
        var ordinary = Load(game, "ordinary", "assets/cover.svg");
        var empty = Load(game, "empty");

        ContentBundleManager.UnloadAllEventBundles();
        Assert.Equal((true, false, false), (sponsor.IsLoaded, ordinary.IsLoaded, empty.IsLoaded));
        Assert.NotNull(GameData.categoriesBundle);
        Assert.NotNull(GameData.badgesBundle);
    }

    /// <summary>Puts a bundle where the download cache keeps it, and loads it from there.</summary>
    private static ContentBundle Load(TestGame game, string name, params string[] assets)
    {
        // The hashed text, such as "1 sponsor", must agree with the name and the 1 passed to
        // Bundles.Load below, or the file would not be found.
        var key = System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes($"1 {name}"));
        var file = Path.Combine(game.Host.ProfileFolder, "bundles", $"{Convert.ToHexStringLower(key)}.zip");
        // The block closes the archive before the load reads it.
        using (var zip = ZipFile.Open(file, ZipArchiveMode.Create))
        {
            Array.ForEach(assets, asset => zip.CreateEntry(asset));
            using var manifest = new StreamWriter(zip.CreateEntry("manifest.json").Open());
            manifest.Write(System.Text.Json.JsonSerializer.Serialize(new { name, assets }));
        }

        return game.Await(game.Host.Bundles.Load(name, 1)).Bundle!;
    }
}
