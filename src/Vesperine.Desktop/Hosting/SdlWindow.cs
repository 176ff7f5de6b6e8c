/*
 * Opens one window and settles, in the constructor, which presenter draws in it for the rest of
 * its life. OpenGL is tried first; if the window or its presenter fails, a second window is opened
 * for RasterPresenter, and only a failure of that one throws. Present asks for the pixel size on
 * each frame, so a resize needs no handling of its own.
 */
using SDL;
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>A resizable window that Skia draws in, with OpenGL if there is any. An <see cref="SdlVideo"/> must be open.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private const int LeastWidth = 480, LeastHeight = 270, IconSide = 128;
    private const float PlainDpi = 96;

    private readonly SDL_Window* window;
    private readonly IPresenter presenter;

    public SdlWindow(string title, int width, int height)
    {
        // SDL reads this when it creates an OpenGL window, so it has to come first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlPresenter.StencilBits);
        window = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && GlPresenter.TryCreate(window) is { } accelerated)
        {
            presenter = accelerated;
        }
        else
        {
            // The error is read before the next SDL calls can replace it.
            EngineLog.Info($"Drawing without OpenGL: {SDL_GetError()}");
            SDL_DestroyWindow(window);
            // Made without the OpenGL flag, since RasterPresenter copies its frames to the
            // window's own surface.
            window = SDL_CreateWindow(title, width, height, Flags);
            presenter = window is not null
                ? new RasterPresenter(window)
                : throw new StartException($"Cannot open a window: {SDL_GetError()}");
        }

        // The minimum never exceeds the size asked for: a width of 400 keeps 400, one of 1280 gets
        // 480.
        SDL_SetWindowMinimumSize(window, Math.Min(width, LeastWidth), Math.Min(height, LeastHeight));
        EngineLog.Info($"The window is on the video driver {SDL_GetCurrentVideoDriver()}");
    }

    public bool FullScreen { get => Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN); set => SDL_SetWindowFullscreen(window, value); }

    /// <summary>
    /// A display scale of 1.5 gives 144.
    /// </summary>
    public float Dpi => PlainDpi * SDL_GetWindowDisplayScale(window);

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            // Never empty, as Skia makes no surface with a side of 0.
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    internal SDL_Window* Handle => window;

    public void SetIcon(Sprite icon)
    {
        using var picture = Texture.Render(IconSide, IconSide, canvas => icon.Draw(canvas, new Rect(0, 0, IconSide, IconSide)));
        using var pixels = picture.Image.PeekPixels();
        var surface = RasterPresenter.Share(pixels);
        SDL_SetWindowIcon(window, surface);
        // The surface borrows the picture's pixels, so it goes before the picture does.
        SDL_DestroySurface(surface);
    }

    /// <summary>Has a frame drawn and shows it, unless nobody could see it.</summary>
    public void Present(Action<SKCanvas, IAtlasPages?> draw)
    {
        // Either flag is enough to skip the frame, and then the draw callback doesn't run at all.
        if (!Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED))
        {
            presenter.Present(PixelSize, draw);
        }
    }

    /// <summary>What the screens before have left with the graphics library, on the card and in its glyphs, masks and images.</summary>
    public void ReleaseCaches()
    {
        presenter.ReleaseCaches();
        // Skia's own caches belong to the whole process, not to this window.
        SKGraphics.PurgeAllCaches();
    }

    public void Dispose()
    {
        // The presenter draws in this window, so it goes first.
        presenter.Dispose();
        SDL_DestroyWindow(window);
    }

    private bool Has(SDL_WindowFlags flags) => (SDL_GetWindowFlags(window) & flags) != 0;
}
