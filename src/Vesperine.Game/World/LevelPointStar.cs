/*
 * Holds the three pictures of one star and switches between lit and unlit. The glow is handled
 * apart: Show leaves it alone, and whoever animates the star turns fx on and off.
 */
using SkiaSharp;

namespace Vesperine.World;

/// <summary>One of the three stars over a won level: lit, unlit, and the glow that flares as it lights.</summary>
public sealed class LevelPointStar : Component
{
    private static readonly Sprite Glow = Sprite.Painted("star-glow", (canvas, size) =>
    {
        var centre = new SKPoint(size.X / 2, size.Y / 2);
        // The glow thins from alpha 230 at the centre to 120 at 45% of the radius and 0 at the
        // rim, so the circle has no visible edge.
        using var shader = SKShader.CreateRadialGradient(centre, size.X / 2,
            [new SKColor(255, 244, 170, 230), new SKColor(255, 214, 90, 120), new SKColor(255, 214, 90, 0)],
            [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(centre, size.X / 2, paint);
    });

    public Image activeIcon { get; private set; } = null!;
    public Image inactiveIcon { get; private set; } = null!;
    public Image fx { get; private set; } = null!;

    /// <summary>
    /// Exactly one of the two icons is active afterwards; their scale is not touched.
    /// </summary>
    public void Show(bool active)
    {
        activeIcon.Node.Active = active;
        inactiveIcon.Node.Active = !active;
    }

    protected override Node Build()
    {
        fx = Ui.Sprite(Glow).Sized(80).Hidden();
        inactiveIcon = Ui.Sprite(Art.World.level_star_off).Sized(34);
        activeIcon = Ui.Sprite(Art.World.level_star_on).Sized(34);
        return Ui.Stack(fx, inactiveIcon, activeIcon).Sized(34);
    }
}
