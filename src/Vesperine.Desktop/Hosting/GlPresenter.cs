using SDL;
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Draws with the graphics card, straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter(
    SDL_Window* window, SDL_GLContextState* gl, GRGlInterface functions, GRContext context, GlAtlasPages? pages)
    : IPresenter
{
    public const int StencilBits = 8;

    // Skia would keep 256 MB of textures on the card, which with a software driver is the process's own memory, and it
    // fills that up over a long session. The small rasters that a frame draws again live on the shared pages instead.
    private const long TextureBudgetBytes = 24 << 20;

    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <summary>Null when the window has no OpenGL that Skia can use.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // Some drivers answer any name with a stub, and Skia would call the EGL ones.
        var functions = GRGlInterface.Create(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } context)
        {
            SDL_GL_SetSwapInterval(1);
            context.SetResourceCacheLimit(TextureBudgetBytes);
            return new GlPresenter(window, gl, functions, context, GlAtlasPages.TryCreate(context));
        }

        functions?.Dispose();
        SDL_GL_DestroyContext(gl);
        return null;
    }

    public void Present(SKSizeI size, Action<SKCanvas, IAtlasPages?> draw)
    {
        if (surface is null || target?.Size != size)
        {
            DropSurface();
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, framebuffer);
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        draw(surface.Canvas, pages);
        context.Flush();
        SDL_GL_SwapWindow(window);
    }

    /// <summary>The textures of images and the scratch ones that the screens before have left, and its atlases of glyphs and paths.</summary>
    public void ReleaseCaches() => context.PurgeResources();

    public void Dispose()
    {
        DropSurface();
        pages?.CloseAll();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(gl);
    }

    private void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
