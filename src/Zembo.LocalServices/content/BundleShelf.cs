namespace Zembo.LocalServices.Content;

/// <summary>The picture bundles: one for each folder, packed when first asked for.</summary>
sealed class BundleShelf(string folder)
{
    public const string Route = "/bundles/{name}.zip";

    readonly Dictionary<string, Lazy<Bundle>> bundles = (Directory.Exists(folder) ? Directory.GetDirectories(folder) : [])
        .ToDictionary(
            path => Path.GetFileName(path),
            path => new Lazy<Bundle>(() => Bundle.Pack(path), LazyThreadSafetyMode.PublicationOnly));

    public Bundle? Find(string name) => bundles.GetValueOrDefault(name)?.Value;

    /// <summary>Where the game downloads a bundle. The empty address tells it that there is none.</summary>
    public (string Url, int Version) Locate(string name, string origin) =>
        Find(name) is { } bundle ? (origin + Route.Replace("{name}", Uri.EscapeDataString(name)), bundle.Version) : ("", 0);
}
