/*
 * Turns linear progress into eased progress: Apply splits an ease into family and direction, takes
 * the family's curve from In, and flips its input and output for the other directions.
 */
namespace Vesperine.Engine;

/// <summary>The curves behind <see cref="Ease"/>. Each family is its "in" curve, mirrored for "out" and "in-out".</summary>
public static class Easing
{
    public static float Apply(this Ease ease, float t)
    {
        // The curves can miss the ends slightly: InElastic's formula gives about -0.0005 at 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
        {
            return t;
        }

        // Needs each family's members in the order in, out, in-out, from InSine on. InOutQuad at
        // 0.75 gives 1 - 0.5 * 0.5 / 2 = 0.875.
        var direction = (ease - Ease.InSine) % 3;
        var family = ease - direction;
        return direction switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * (2.70158f * t - 1.70158f),
        Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        var (middle, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var offset = t * 2.75f - middle;
        return offset * offset + floor;
    }
}
