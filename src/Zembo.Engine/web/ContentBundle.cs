using System.IO.Compression;
using System.Text;

namespace Zembo.Engine;

/// <summary>A downloaded set of pictures: a zip with a manifest, read in memory and never unpacked to paths.</summary>
public sealed class ContentBundle
{
    private const int LargestUnpacked = 64 << 20;

    private readonly Dictionary<string, Sprite> sprites = [];

    private ContentBundle(Manifest manifest) => (Name, AssetPaths) = (manifest.name, manifest.assets);

    public string Name { get; }

    public IReadOnlyList<string> AssetPaths { get; }

    /// <summary>Tells one loading of a bundle from another in the log.</summary>
    public int Id { get; internal set; }

    public bool IsLoaded { get; private set; } = true;

    /// <summary>The picture with this file name, without folder or extension.</summary>
    public Sprite? LoadSprite(string name) => IsLoaded ? sprites.GetValueOrDefault(name) : null;

    /// <summary>Also takes the bundle's pictures off the screen.</summary>
    public void Unload()
    {
        IsLoaded = false;
        foreach (var sprite in sprites.Values)
            sprite.IsUnloaded = true;
        foreach (var image in Host.Current.Screen.Root.Below<Image>().Where(image => image.Sprite is { IsUnloaded: true }))
            image.Refresh();
    }

    /// <summary>Null when the bytes are not a bundle. Slow: it also reads every picture, so that no frame has to.</summary>
    internal static ContentBundle? TryRead(byte[] zip)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(zip));
            if (archive.Entries.Sum(entry => (double)entry.Length) > LargestUnpacked
                || Json.TryRead<Manifest>(Encoding.UTF8.GetString(Unpack(archive, "manifest.json"))) is not { name.Length: > 0 } manifest)
                return null;

            var bundle = new ContentBundle(manifest);
            foreach (var path in manifest.assets.Distinct())
            {
                var bytes = Unpack(archive, path);
                var sprite = new Sprite(path, () => bytes);
                bundle.sprites[sprite.Name] = sprite;
                _ = sprite.IsReadable;
            }

            return bundle;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static byte[] Unpack(ZipArchive archive, string path)
    {
        var entry = archive.GetEntry(path) ?? throw new InvalidDataException($"The bundle lacks {path}.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }

    private sealed class Manifest
    {
        public string name { get; set; } = "";

        public string[] assets { get; set; } = [];
    }
}
