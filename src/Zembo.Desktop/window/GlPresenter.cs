/*
 * Draws each frame on the GPU into an off-screen surface and copies that surface whole to the
 * window when it is presented. TryCreate makes the OpenGL context, turns down software renderers
 * unless they are allowed, and hands both contexts to the private constructor, whose instance then
 * owns them. Resize has to run before Canvas or Present is used, because it makes the surfaces
 * they work on.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zembo.Desktop;

/// <summary>Draws on the GPU, into a texture: the window's own buffer loses its pixels at every swap.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const uint RendererName = 0x1F01;

    /// <summary>
    /// Looked for anywhere in the driver's renderer string and in any letter case, so "LLVMpipe
    /// (256 bits)" counts as software.
    /// </summary>
    private static readonly string[] SoftwareRenderers =
        ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? windowBuffer;
    private SKSurface? front;
    private SKSurface? kept;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* gl, GRContext gpu, string renderer)
    {
        this.window = window;
        this.gl = gl;
        this.gpu = gpu;
        Name = $"OpenGL on {renderer}";
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>False where even asking would only load a software renderer, which is slow and large.</summary>
    public static bool MayHaveGpu => !OperatingSystem.IsLinux() || ((string[])["/dev/dri", "/dev/nvidiactl", "/dev/dxg"]).Any(Path.Exists);

    public string Name { get; }

    public SKCanvas Canvas => kept!.Canvas;

    /// <summary>Null when the window has no usable OpenGL.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window, bool allowSoftware)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
            return null;

        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        // A null pointer becomes an empty name, which matches no software renderer, so the
        // decision is left to Skia below.
        var renderer = Marshal.PtrToStringUTF8(getString(RendererName)) ?? "";
        if (allowSoftware || !SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)))
        {
            using var functions = GRGlInterface.Create(FindFunction);
            if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
                return new GlPresenter(window, gl, gpu, renderer);
        }

        // Reached when the renderer is refused or Skia cannot start; no presenter owns the context
        // then, so it has to be destroyed here.
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Resize(SKSizeI size)
    {
        ReleaseSurfaces();
        // Framebuffer 0 is the window's own; its format must agree with the colour type given to
        // the surface below.
        var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        windowBuffer = new GRBackendRenderTarget(size.Width, size.Height, 0, 0, buffer);
        // OpenGL counts the window's rows from the bottom, so any other origin would show the
        // picture upside down.
        front = SKSurface.Create(gpu, windowBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        // Unbudgeted, so this long-lived texture does not count against the limit of Skia's cache.
        kept = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888));
        if (front is null || kept is null)
            throw new CommandException("The graphics driver gives nothing to draw on. Try --renderer surface.");
    }

    public void Present(SKRectI changed)
    {
        front!.Canvas.DrawSurface(kept, 0, 0);
        // Skia only queues its drawing; without the flush the swap could show a frame that lacks
        // it.
        gpu.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        // The surfaces live in the Skia context and that one in the OpenGL context, so they go
        // from the innermost out.
        ReleaseSurfaces();
        gpu.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void ReleaseSurfaces()
    {
        kept?.Dispose();
        front?.Dispose();
        windowBuffer?.Dispose();
    }
}
