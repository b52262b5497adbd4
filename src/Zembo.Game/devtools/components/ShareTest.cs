namespace Zembo.Game;

/// <summary>Takes the picture that a shared result would be, of whatever is on screen, and opens no share sheet.</summary>
public sealed class ShareTest : Component
{
    private const float HeightPerWidth = 1350f / 1080;

    public async Task TestSS()
    {
        await Wait.EndOfFrame();
        var root = Host.Current.Screen.Root;
        var frame = root.Add(new Node().Sized(root.Width, root.Width * HeightPerWidth).At(Anchor.Center));
        var png = Host.Current.Renderer.Screenshot(frame);
        frame.Destroy();
        try
        {
            Log.Info($"dosya:{await Host.Facility<ISharedPictures>().WriteTemporary(ShareController.FileName, png)}");
        }
        catch (FacilityException failure)
        {
            Log.Error(failure.Message);
        }
    }
}
