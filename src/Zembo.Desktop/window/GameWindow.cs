/*
 * Opens the SDL window and picks the presenter that draws into it. The constructor starts SDL's
 * video, tries an OpenGL window if the choice allows it, and otherwise opens a plain one for the
 * surface presenter. The window stays hidden until FrameLoop has made its first step and calls
 * Show; from then on the loop compares Pixels at each step to notice a new size. The object owns
 * both the handle and the presenter, and Dispose ends SDL with them.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>The native window. Use it on the main thread only.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.88f;
    private const float Aspect = 9f / 16;
    private const int SmallestHeight = 480;
    private const int IconSide = 128;

    /// <exception cref="CommandException">There is no display.</exception>
    public GameWindow(RendererChoice renderer, ILogger log)
    {
        // SDL must be running before any window is made, and its hints must be set before it
        // starts.
        StartVideo();
        if (renderer == RendererChoice.Gl || (renderer == RendererChoice.Auto && GlPresenter.MayHaveGpu))
        {
            // SDL needs to know at creation that a window is meant for OpenGL, so the surface gets
            // a window of its own below.
            Handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (Handle is not null && GlPresenter.TryCreate(Handle, allowSoftware: renderer == RendererChoice.Gl) is { } gl)
            {
                Presenter = gl;
                return;
            }

            log.LogInformation("There is no OpenGL on a GPU here");
            // Handle is assigned anew below, so this window has to go first or nothing would refer
            // to it any more.
            SDL_DestroyWindow(Handle);
        }

        // Left alone, SDL would put the surface on the very OpenGL that was turned down. Only these two can do without it.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        Handle = Create(0);
        Presenter = Handle is null ? throw Failure("The window cannot be opened") : new SurfacePresenter(Handle);
    }

    public static Sprite Icon => Pictures.Get("logo/app_icon");

    public SDL_Window* Handle { get; }

    public IPresenter Presenter { get; }

    /// <summary>Pixels to a unit of the window system, in which the pointer is reported.</summary>
    public float Density => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// A side of 0 is raised to 1, so that neither the presenter nor the host's screen is ever
    /// resized to nothing.
    /// </summary>
    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    public static bool OpenInBrowser(Uri page) => SDL_OpenURL(page.AbsoluteUri);

    /// <summary>
    /// Call it right after the SDL call that failed, as SDL keeps only the latest error.
    /// </summary>
    public static CommandException Failure(string what) => new($"{what}: {SDL_GetError()}");

    public void Show()
    {
        using var icon = Icon.ToBitmap(IconSide);
        // The surface borrows the bitmap's pixels instead of copying them, so the bitmap must
        // outlive it. SDL_SetWindowIcon takes its own copy, which is why the surface can be
        // destroyed at once.
        var surface = SDL_CreateSurfaceFrom(IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, surface);
        SDL_DestroySurface(surface);
        // The smallest window is 270 by 480, as 480 * 9 / 16 = 270.
        SDL_SetWindowMinimumSize(Handle, (int)(SmallestHeight * Aspect), SmallestHeight);
        SDL_ShowWindow(Handle);
    }

    public void Hide() => SDL_HideWindow(Handle);

    public void Raise()
    {
        // Raising alone does not bring back a minimised window.
        if (SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            SDL_RestoreWindow(Handle);
        SDL_RaiseWindow(Handle);
    }

    public void Dispose()
    {
        // The presenter draws into the window, so it goes before the window, and SDL itself goes
        // last.
        Presenter.Dispose();
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Zembo", typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "zembo");
        // Leaves signals such as Ctrl+C to the .NET process; SDL would otherwise turn them into
        // quit events.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        // The click that brings the window to the front also reaches the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);

        // With no display SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11"u8 : "wayland,x11"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw Failure("There is no display to open the window on");
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect display;
        // The greatest height at which a 9:16 window still fits the display, or 0 when SDL cannot
        // tell, which ends in the smallest height.
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? Math.Min(display.h, display.w / Aspect) : 0;
        // Steps of 16 keep the width whole. A usable area of 1920 by 1040 gives 1040 * 0.88 = 915,
        // rounded down to 912, and a width of 513.
        var height = Math.Max((int)(room * ShareOfDisplayHeight) / 16 * 16, SmallestHeight);
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow("Zembo", (int)(height * Aspect), height, flags);
    }
}
