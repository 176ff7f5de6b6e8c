namespace Vesperine.Engine;

/// <summary>The screen. The design size always fits; a wider or taller window has more units on that axis.</summary>
public static class Display
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>In design units.</summary>
    public static Vector2 Size => Stage.Current.ScreenSize;

    public static Vector2 PixelSize => Stage.Current.PixelSize;

    /// <summary>Pixels to a design unit.</summary>
    public static float PixelScale => Stage.Current.PixelScale;

    public static float Dpi => Stage.Current.Dpi;

    /// <summary>In design units. A desktop window has no notches, so this is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static bool FullScreen { get => Stage.Current.Host.FullScreen; set => Stage.Current.Host.FullScreen = value; }
}
