using System.Security.Cryptography;
using System.Text;

namespace Zembo.Engine;

/// <param name="Bundle">Null after a failure, and also when a bundle of the same name is loaded already.</param>
/// <param name="Name">The name of the bundle that the address holds; empty after a failure.</param>
public readonly record struct BundleResult(WebResult Result, ContentBundle? Bundle, string Name = "");

/// <summary>The loaded bundles, and the download cache that keeps each under its address and version.</summary>
public sealed class BundleStore
{
    private readonly string folder;
    private readonly List<ContentBundle> bundles = [];
    private int lastId;

    internal BundleStore(string folder) => this.folder = folder;

    public IReadOnlyList<ContentBundle> Loaded => bundles.FindAll(bundle => bundle.IsLoaded);

    public async Task<BundleResult> Load(string url, uint version)
    {
        var file = Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{version} {url}"))) + ".zip");
        var bundle = await Host.Current.RunOutside(() => Task.FromResult(ReadCached(file)));
        if (bundle is null)
        {
            using var request = WebRequest.Get(url);
            await request.Send();
            if (!request.Succeeded)
                return new BundleResult(request.Result, null);

            var bytes = request.Bytes;
            bundle = await Host.Current.RunOutside(() => Task.FromResult(ContentBundle.TryRead(bytes)));
            if (bundle is null)
                return new BundleResult(WebResult.DataProcessingError, null);
            Attempt(() => AtomicFile.Write(file, request.Bytes));
        }

        bundles.RemoveAll(old => !old.IsLoaded);
        if (bundles.Exists(loaded => loaded.Name == bundle.Name))
            return new BundleResult(WebResult.Success, null, bundle.Name);

        bundle.Id = ++lastId;
        bundles.Add(bundle);
        return new BundleResult(WebResult.Success, bundle, bundle.Name);
    }

    public void UnloadAll()
    {
        foreach (var bundle in Loaded)
            bundle.Unload();
    }

    public void ClearCache()
    {
        if (Directory.Exists(folder))
            Attempt(() => Directory.Delete(folder, recursive: true));
    }

    /// <summary>A damaged or unreadable copy counts as none, and is downloaded again.</summary>
    private static ContentBundle? ReadCached(string file)
    {
        try
        {
            return File.Exists(file) ? ContentBundle.TryRead(File.ReadAllBytes(file)) : null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            return null;
        }
    }

    private static void Attempt(Action changeCache)
    {
        try
        {
            changeCache();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"The download cache cannot be changed: {error.Message}");
        }
    }
}
