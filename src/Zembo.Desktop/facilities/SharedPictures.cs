/*
 * Saves pictures in two steps: WriteTemporary puts one in the cache folder and returns its path,
 * and Keep copies the file at such a path into the player's pictures folder. Both go through Save,
 * which runs them outside the frame and turns disk errors into FacilityException.
 */
namespace Zembo.Desktop;

internal sealed class SharedPictures : ISharedPictures
{
    private readonly string cacheFolder;
    private readonly string picturesFolder;

    public SharedPictures(string cacheFolder, string picturesFolder)
    {
        (this.cacheFolder, this.picturesFolder) = (cacheFolder, picturesFolder);
        OwnFile.Close(cacheFolder);
    }

    public Task<string> WriteTemporary(string fileName, byte[] png) => Save(() =>
    {
        // GetFileName drops any folders in the given name, so the file lands directly in the cache
        // folder.
        var path = Path.Combine(cacheFolder, Path.GetFileName(fileName));
        AtomicFile.Write(path, png);
        return path;
    });

    public Task<string> Keep(string temporaryPath) => Save(() =>
    {
        Directory.CreateDirectory(picturesFolder);
        // Takes the lowest free number: with Zembo 1.png and Zembo 3.png present, the copy becomes
        // Zembo 2.png.
        var path = Enumerable.Range(1, int.MaxValue)
            .Select(n => Path.Combine(picturesFolder, $"Zembo {n}.png"))
            .First(name => !Path.Exists(name));
        File.WriteAllBytes(path, File.ReadAllBytes(temporaryPath));
        return path;
    });

    private static Task<string> Save(Func<string> write) => Host.Current.RunOutside(() =>
    {
        try
        {
            return Task.FromResult(write());
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new FacilityException($"The picture cannot be saved: {error.Message}", error);
        }
    });
}
