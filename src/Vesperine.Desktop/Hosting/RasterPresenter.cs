using SDL;
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>Draws on the processor and copies each frame to the window; for machines without OpenGL.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? surface;

    /// <summary>A view of Skia's pixels for SDL. It shares them, and the caller destroys it.</summary>
    public static SDL_Surface* Share(SKPixmap pixels) => SDL_CreateSurfaceFrom(
        pixels.Width, pixels.Height,
        pixels.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
        pixels.GetPixels(), pixels.RowBytes);

    public void Present(SKSizeI size, Action<SKCanvas, IAtlasPages?> draw)
    {
        if (surface is null || surface.Canvas.DeviceClipBounds.Size != size)
        {
            surface?.Dispose();
            surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        }

        draw(surface.Canvas, null);
        using var pixels = surface.PeekPixels();
        var frame = Share(pixels);
        SDL_SetSurfaceBlendMode(frame, SDL_BlendMode.SDL_BLENDMODE_NONE);
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public void ReleaseCaches()
    {
    }

    public void Dispose() => surface?.Dispose();
}
