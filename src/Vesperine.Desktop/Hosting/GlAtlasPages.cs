/*
 * Allocates square OpenGL textures, wraps each in an SKImage for Skia to draw from, and uploads
 * pixels into them with direct GL calls. TryCreate hands out an instance only if every GL function
 * was found; Open then adds a page, Write fills a rectangle of it, and Close or CloseAll frees it.
 * The dictionary of textures ties these together: a page that isn't in it is neither written nor
 * deleted. Because the GL calls bypass Skia's cached view of the GL state, the methods that change
 * that state end by telling the context what to read again. The GL context must be current
 * throughout.
 */
using SkiaSharp;
using Vesperine.Engine;
using static SDL.SDL3;

namespace Vesperine.Desktop;

/// <summary>
/// Shared pages as OpenGL textures that Skia borrows. Pixels go in straight away, ahead of the draws that Skia holds back
/// until the end of the frame, so a draw from a place just written sees the new pixels.
/// </summary>
internal sealed unsafe class GlAtlasPages : IAtlasPages
{
    private const int Texture2D = 0x0DE1, Rgba8 = 0x8058, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, MaxLevel = 0x813D;
    private const int UnpackAlignment = 0x0CF5, UnpackRowLength = 0x0CF2, NoError = 0;

    private readonly GRContext context;
    /// <summary>
    /// Keyed by object identity, so only the very image that Open returned leads to its texture.
    /// </summary>
    private readonly Dictionary<SKImage, uint> textures = new(ReferenceEqualityComparer.Instance);
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    private readonly delegate* unmanaged<int, uint, void> bindTexture;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texImage2D;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> texSubImage2D;
    private readonly delegate* unmanaged<int, int, int, void> texParameteri;
    private readonly delegate* unmanaged<int, int, void> pixelStorei;
    private readonly delegate* unmanaged<int> getError;

    /// <summary>
    /// A name that isn't found leaves a null pointer here, which IsComplete catches before anything
    /// is called through it.
    /// </summary>
    private GlAtlasPages(GRContext context)
    {
        this.context = context;
        genTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glDeleteTextures");
        bindTexture = (delegate* unmanaged<int, uint, void>)SDL_GL_GetProcAddress("glBindTexture");
        texImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)SDL_GL_GetProcAddress("glTexImage2D");
        texSubImage2D =
            (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)SDL_GL_GetProcAddress("glTexSubImage2D");
        texParameteri = (delegate* unmanaged<int, int, int, void>)SDL_GL_GetProcAddress("glTexParameteri");
        pixelStorei = (delegate* unmanaged<int, int, void>)SDL_GL_GetProcAddress("glPixelStorei");
        getError = (delegate* unmanaged<int>)SDL_GL_GetProcAddress("glGetError");
    }

    /// <summary>
    /// In pixels; at four bytes each, a page takes 2048 × 2048 × 4 bytes, or 16 MiB.
    /// </summary>
    public int Side => 2048;

    private bool IsComplete => genTextures != null && deleteTextures != null && bindTexture != null && texImage2D != null
        && texSubImage2D != null && texParameteri != null && pixelStorei != null && getError != null;

    /// <summary>Null where the driver lacks a function that the pages need.</summary>
    public static GlAtlasPages? TryCreate(GRContext context) => new GlAtlasPages(context) is { IsComplete: true } pages ? pages : null;

    public SKImage? Open()
    {
        ClearErrors();
        uint texture;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        texParameteri(Texture2D, MinFilter, Linear);
        texParameteri(Texture2D, MagFilter, Linear);
        // Only level 0 gets storage, so neither the filters nor the level range may call for
        // mipmaps.
        texParameteri(Texture2D, MaxLevel, 0);
        // The null pointer reserves storage without filling it; the contents are undefined until
        // Write.
        texImage2D(Texture2D, 0, Rgba8, Side, Side, 0, Rgba, UnsignedByte, null);
        var failed = getError() != NoError;
        bindTexture(Texture2D, 0);
        context.ResetContext(GRGlBackendState.TextureBinding);

        using var backend = new GRBackendTexture(Side, Side, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        var page = failed ? null : SKImage.FromTexture(context, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        // A texture that fails here never enters the dictionary, so CloseAll would not find it; it
        // has to be deleted now.
        if (page is null)
        {
            deleteTextures(1, &texture);
            return null;
        }

        textures[page] = texture;
        return page;
    }

    public bool Write(SKImage page, SKPixmap pixels, SKPointI at)
    {
        if (!textures.TryGetValue(page, out var texture))
        {
            return false;
        }

        ClearErrors();
        bindTexture(Texture2D, texture);
        pixelStorei(UnpackAlignment, 4);
        // GL counts the row length in pixels: a 100-pixel-wide piece of a 256-pixel raster has
        // RowBytes 1024, giving 256, so the 156 pixels between rows are skipped. This holds only
        // for four-byte pixels.
        pixelStorei(UnpackRowLength, pixels.RowBytes / 4);
        // A rectangle that reaches past the page raises a GL error and uploads nothing, and the
        // caller gets false.
        texSubImage2D(
            Texture2D, 0, at.X, at.Y, pixels.Width, pixels.Height,
            pixels.ColorType == SKColorType.Bgra8888 ? Bgra : Rgba, UnsignedByte, (void*)pixels.GetPixels());
        var written = getError() == NoError;
        // Row length is global GL state; left set, it would skew later uploads that expect tightly
        // packed rows.
        pixelStorei(UnpackRowLength, 0);
        bindTexture(Texture2D, 0);
        context.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
        return written;
    }

    public void Close(SKImage page)
    {
        // Removing the entry first makes a second Close of the same page do nothing.
        if (textures.Remove(page, out var texture))
        {
            page.Dispose();
            deleteTextures(1, &texture);
            context.ResetContext(GRGlBackendState.TextureBinding);
        }
    }

    // An error that an earlier call left behind would be taken for one of ours.
    private void ClearErrors()
    {
        // The count is bounded because a lost context can report errors without end.
        for (var i = 0; i < 16 && getError() != NoError; i++)
        {
        }
    }

    /// <summary>Gives back every page, before the context goes.</summary>
    public void CloseAll()
    {
        // The keys are copied because Close removes entries from the dictionary being walked.
        foreach (var page in textures.Keys.ToArray())
        {
            Close(page);
        }
    }
}
