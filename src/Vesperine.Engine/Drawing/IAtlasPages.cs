using SkiaSharp;

namespace Vesperine.Engine;

/// <summary>
/// Square textures on the graphics card that many small rasters share. A frame whose images come from a few such pages is
/// drawn in a few draws, where one texture for each image would cost a draw for each.
/// </summary>
public interface IAtlasPages
{
    /// <summary>The pixels on a side of a page.</summary>
    int Side { get; }

    /// <summary>A new page, as an image to draw from, or null when the card has no room.</summary>
    SKImage? Open();

    /// <summary>
    /// Copies the pixels into the page with their top left corner there, or says that it could not. It takes effect
    /// before anything that is drawn after it, and must not touch pixels that were drawn from earlier in the frame.
    /// </summary>
    bool Write(SKImage page, SKPixmap pixels, SKPointI at);

    /// <summary>Gives the page's texture back.</summary>
    void Close(SKImage page);
}
