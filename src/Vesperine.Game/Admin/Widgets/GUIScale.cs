namespace Vesperine.Admin;

/// <summary>Scales the admin GUI to the screen's density, within bounds, and moves it into the safe area.</summary>
public sealed class GUIScale(float min, float max)
{
    public static readonly GUIScale Default = new(1, float.PositiveInfinity);

    private const float ReferenceDpi = 160;

    /// <summary>The safe area in GUI units.</summary>
    public Vector2 safeSize => Display.SafeArea.Size * Display.PixelScale / GetScale();

    public static float GetScaleRaw() => Display.Dpi > 0 ? Display.Dpi / ReferenceDpi : 1;

    /// <summary>The scale of a screen that is designed for one size, and follows the width (0) or the height (1).</summary>
    public static float GetScaleFromCanvasScaler(Vector2 referenceSize, float matchWidthOrHeight)
    {
        var ratio = Display.PixelSize / referenceSize;
        return float.Lerp(ratio.X, ratio.Y, matchWidthOrHeight);
    }

    public static Vector3 GetLocaleScaleForCanvas() => new(1, 1, 0);

    /// <summary>Pixels to a GUI unit.</summary>
    public float GetScale() => Math.Clamp(GetScaleRaw(), min, max);

    public void SetMatrix() => Gui.SetMatrix(Display.SafeArea.Position * Display.PixelScale, GetScale());
}
