namespace Zembo.Game;

/// <summary>Takes the picture that a shared result would be, of whatever is on screen, and opens no share sheet.</summary>
public sealed class ShareTest : Component
{
    private const float HeightPerWidth = 1350f / 1080;

    public async Task TestSS()
    {
        await Wait.EndOfFrame();
        var (root, scale) = (Host.Current.Screen.Root, Host.Current.Screen.PixelsPerUnit);

        // In whole pixels, since a frame that cuts through one takes all of it.
        var height = MathF.Floor(MathF.Round(root.Width * scale) * HeightPerWidth);
        var bottom = MathF.Floor((MathF.Round(root.Height * scale) - height) / 2);
        var frame = root.Add(new Node().DockBottom(height / scale, bottom / scale));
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
