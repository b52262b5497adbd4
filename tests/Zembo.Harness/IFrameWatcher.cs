using SkiaSharp;

namespace Zembo.Harness;

/// <summary>Is told right before and after each of a stage's frames, with none of the harness's own work in between.</summary>
public interface IFrameWatcher
{
    void FrameStarting();

    void FrameEnded(SKRectI drawn);
}
