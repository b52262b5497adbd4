using Svg;
using Svg.Skia;

namespace Zembo.Engine;

/// <summary>A picture, SVG or bitmap, read when it is first needed. One that does not read draws nothing.</summary>
public sealed class Sprite
{
    private const int LargestBitmapSide = 4096;

    // The SVG reader keeps shared state.
    private static readonly Lock SvgReader = new();

    private readonly Lazy<SKPicture?> picture;

    static Sprite()
    {
        // Pictures also arrive in downloads; none may make the reader fetch a file or an address.
        SvgDocument.DisableDtdProcessing = true;
        SvgDocument.ResolveExternalImages = ExternalType.None;
        SvgDocument.ResolveExternalElements = ExternalType.None;
    }

    /// <param name="fileName">Its extension tells the format.</param>
    public Sprite(string fileName, Func<byte[]> read)
    {
        Name = Path.GetFileNameWithoutExtension(fileName);
        var isSvg = fileName.EndsWith(".svg", StringComparison.OrdinalIgnoreCase);
        picture = new Lazy<SKPicture?>(() => isSvg ? ReadSvg(read()) : ReadBitmap(read()));
    }

    public string Name { get; }

    /// <summary>Set once the bundle that the picture came from is unloaded.</summary>
    public bool IsUnloaded { get; internal set; }

    /// <summary>Reads the picture now if need be; safe from any thread.</summary>
    public bool IsReadable => picture.Value is not null;

    internal SKPicture? Picture => IsUnloaded ? null : picture.Value;

    /// <summary>The picture stretched over a square of BGRA pixels with straight alpha, as window systems want their icons.</summary>
    public SKBitmap ToBitmap(int side)
    {
        var bitmap = new SKBitmap(new SKImageInfo(side, side, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        if (Picture is { } drawing)
        {
            canvas.Scale(side / drawing.CullRect.Width, side / drawing.CullRect.Height);
            canvas.DrawPicture(drawing);
        }

        return bitmap;
    }

    public override string ToString() => Name;

    private static SKPicture? ReadSvg(byte[] bytes)
    {
        try
        {
            lock (SvgReader)
                return new SKSvg().Load(new MemoryStream(bytes));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            return null;
        }
    }

    private static SKPicture? ReadBitmap(byte[] bytes)
    {
        using var image = bytes.Length == 0 ? null : SKImage.FromEncodedData(bytes);
        if (image is null || Math.Max(image.Width, image.Height) > LargestBitmapSide)
            return null;

        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(SKRect.Create(image.Width, image.Height)).DrawImage(image, 0, 0, new SKSamplingOptions(SKCubicResampler.Mitchell));
        return recorder.EndRecording();
    }
}
