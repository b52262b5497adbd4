namespace Zembo.Game;

/// <summary>Puts result pictures on disk. Each call gives the file's full path, or throws <see cref="FacilityException"/>.</summary>
public interface ISharedPictures
{
    /// <summary>Writes a PNG to the cache folder, over any earlier one of that name.</summary>
    Task<string> WriteTemporary(string fileName, byte[] png);

    /// <summary>Copies a temporary picture to where the player keeps pictures, under a name that is still free.</summary>
    Task<string> Keep(string temporaryPath);
}
