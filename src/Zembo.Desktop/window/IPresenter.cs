using SkiaSharp;

namespace Zembo.Desktop;

/// <summary>Gets what is drawn onto the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    /// <summary>Keeps its pixels from frame to frame. Valid from one <see cref="Resize"/> to the next.</summary>
    SKCanvas Canvas { get; }

    void Resize(SKSizeI pixels);

    void Present(SKRectI changed);
}
