using SkiaSharp;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>A way of getting frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Has a frame of that many pixels drawn, on the shared pages of the graphics card if there are any, and shows it.</summary>
    void Present(SKSizeI size, Action<SKCanvas, IAtlasPages?> draw);

    /// <summary>Lets go of what it keeps for the frames to come; the next frame makes again what it needs.</summary>
    void ReleaseCaches();
}
