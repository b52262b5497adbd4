/*
 * Checks how bundles are downloaded, cached, loaded and refused. The stage talks to a fake network
 * that ends in Shelf, which answers each request with the zip bytes it currently holds. Reload
 * drops what is loaded and asks again, so that a second load has to come from the cached copy or
 * the network. StoredFiles shows what was cached, and the count of sent requests shows whether the
 * cache was used.
 */
using System.IO.Compression;
using System.Net;

namespace Zembo.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private const string Address = "http://content.test/badges";
    /// <summary>
    /// The asset path has to match the entry name in the archive. The sprite is then asked for by
    /// its bare file name, "kupa".
    /// </summary>
    private const string Manifest = """{"name":"badges","assets":["../badges/kupa.svg"]}""";

    private readonly Shelf shelf = new();
    private readonly Stage stage;

    public BundleTests() =>
        stage = new(new StageOptions { Scenes = [() => new Node()], Network = new FakeNetwork { InnerHandler = shelf } });

    private BundleStore Bundles => stage.Host.Bundles;

    private string[] StoredFiles => Directory.GetFiles(stage.Host.ProfileFolder, "*", SearchOption.AllDirectories);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_bundle_is_downloaded_once_for_each_version_and_again_when_its_copy_is_damaged()
    {
        Assert.True(Reload(version: 1).Bundle!.LoadSprite("kupa")!.IsReadable);
        File.WriteAllText(Assert.Single(StoredFiles), "damaged");
        // The damaged copy forces a second download of version 1. The next load finds the repaired
        // copy and sends nothing, and version 2 needs a third download.
        foreach (var (version, downloads) in new[] { (1u, 2), (1u, 2), (2u, 3) })
        {
            Assert.NotNull(Reload(version).Bundle);
            Assert.Equal(downloads, stage.Network.SentTo("").Count);
        }
    }

    [Fact]
    public void A_name_is_loaded_only_once_at_a_time()
    {
        var first = Reload(version: 1).Bundle!;
        // This calls Load directly, because Reload would first unload version 1. The load succeeds
        // without a bundle and gives the name that is already taken.
        Assert.Equal(new BundleResult(WebResult.Success, null, "badges"), stage.Await(Bundles.Load(Address, 2)));
        first.Unload();
        Assert.Null(first.LoadSprite("kupa"));
        Assert.Empty(Bundles.Loaded);
    }

    /// <summary>
    /// In turn: bytes that are no zip, broken JSON, no name, an asset the archive lacks, and a null
    /// asset.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{")]
    [InlineData("""{"assets":[]}""")]
    [InlineData("""{"name":"badges","assets":["absent.svg"]}""")]
    [InlineData("""{"name":"badges","assets":[null]}""")]
    public void What_is_no_bundle_fails_and_is_not_cached(string? manifest)
    {
        shelf.Bytes = manifest is null ? [1, 2, 3] : Zip(manifest);
        Assert.Equal(new BundleResult(WebResult.DataProcessingError, null), Reload(version: 1));
        Assert.Empty(StoredFiles);
    }

    private static byte[] Zip(string manifest)
    {
        const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 2 2"><circle r="1"/></svg>""";
        var bytes = new MemoryStream();
        // The archive writes its directory when it is disposed, so this block must close before
        // the bytes are taken. In the same way each entry has to be closed before the next is
        // created.
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (path, text) in new[] { ("manifest.json", manifest), ("../badges/kupa.svg", Picture) })
            {
                using var entry = new StreamWriter(zip.CreateEntry(path).Open());
                entry.Write(text);
            }
        }

        return bytes.ToArray();
    }

    private BundleResult Reload(uint version)
    {
        Bundles.UnloadAll();
        return stage.Await(Bundles.Load(Address, version));
    }

    private sealed class Shelf : HttpMessageHandler
    {
        public byte[] Bytes { get; set; } = Zip(Manifest);

        /// <summary>
        /// A new response is built for each request, as its content belongs to the caller, who may
        /// dispose it. Bytes is read at that moment, so a test can swap it before loading.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(Bytes) });
    }
}
