using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>Draws on the CPU and copies only what changed to the window's surface.</summary>
internal sealed unsafe class SurfacePresenter(SDL_Window* window) : IPresenter
{
    // Our own copy, because the window's surface may be replaced at any resize and comes in the display's format.
    private SDL_Surface* pixels;
    private SKSurface? surface;

    public string Name => "the window's surface";

    public SKCanvas Canvas => surface!.Canvas;

    public void Resize(SKSizeI size)
    {
        Dispose();
        pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (pixels is null)
            throw GameWindow.Failure("There is no memory for the window");

        surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888), pixels->pixels, pixels->pitch);
    }

    public void Present(SKRectI changed)
    {
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            return;

        changed.Intersect(SKRectI.Create(target->w, target->h));
        var area = new SDL_Rect { x = changed.Left, y = changed.Top, w = changed.Width, h = changed.Height };
        SDL_BlitSurface(pixels, &area, target, &area);
        SDL_UpdateWindowSurfaceRects(window, &area, 1);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
        pixels = null;
    }
}
