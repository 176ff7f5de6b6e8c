using SkiaSharp;

namespace Vesperine.Desktop;

/// <summary>A way of getting frames into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>Has a frame of that many pixels drawn, and shows it.</summary>
    void Present(SKSizeI size, Action<SKCanvas> draw);
}
