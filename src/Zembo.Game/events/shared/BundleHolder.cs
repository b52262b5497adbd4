using System.Text.Json.Serialization;

namespace Zembo.Game;

/// <summary>What an event and a prize contest have in common: an id, a name and a downloaded bundle of pictures.</summary>
public abstract class BundleHolder
{
    public int id;
    public string name = "";
    public string bundle_url = "";
    public int bundle_version;

    /// <summary>Null until downloaded, and again once unloaded.</summary>
    [JsonIgnore]
    public ContentBundle? bundle { get => field is { IsLoaded: true } ? field : null; set; }

    public string GetBundleURL() => bundle_url;

    public Sprite? GetCoverImage() => Picture("cover");

    public Sprite? GetBigCoverImage() => Picture("cover_big");

    public Sprite? GetInfoThumbnail() => Picture("info_card");

    public Sprite? GetQuestionBG() => Picture("question_bg");

    /// <summary>True when a bundle arrived. A failure is logged and leaves the one that is held.</summary>
    protected async Task<bool> TryDownloadBundle()
    {
        if (GetBundleURL().Length == 0)
        {
            bundle = null;
            return false;
        }

        var download = await Host.Current.Bundles.Load(GetBundleURL(), (uint)bundle_version);
        if (download.Result != WebResult.Success)
        {
            Log.Error($"error in loading asset bundle :{download.Result} url:{GetBundleURL()}");
            return false;
        }

        // Of two overlapping downloads the later yields nothing, because the earlier one's bundle is loaded.
        bundle = download.Bundle ?? ContentBundleManager.GetLoadedAssetByNameLambda(download.Name);
        return bundle is not null;
    }

    protected Sprite? Picture(string asset) => bundle is { } loaded ? loaded.LoadSprite(asset) : CategoryController.existing?.placeHolder;
}
