namespace Vesperine.Framework;

/// <summary>The small motions that the whole game shares.</summary>
public static class Flourish
{
    /// <summary>Grows from nothing, with a bounce.</summary>
    public static Tween PopIn(this IHasNode target, float delay = 0, float duration = 0.35f) =>
        target.Scaled(0).ScaleTo(1, duration).SetEase(Ease.OutBack).SetDelay(delay);

    /// <summary>Swells and shrinks for as long as the node lives. Call it in a template or later.</summary>
    public static T Breathing<T>(this T target, float scale = 1.05f, float period = 1.6f)
        where T : IHasNode
    {
        target.ScaleTo(scale, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return target;
    }

    public static T Spinning<T>(this T target, float period = 20)
        where T : IHasNode
    {
        target.RotateTo(360, period).SetEase(Ease.Linear).SetLoops(-1);
        return target;
    }

    /// <summary>Turning sun rays to put behind a reward.</summary>
    public static Image Rays(float size) => Ui.Sprite(Art.Icons.rays, size).Floating().Spinning();

    /// <summary>Sparkles that come and go at the given offsets from the middle.</summary>
    public static Node Twinkles(params ReadOnlySpan<(float x, float y)> places)
    {
        var group = Ui.Stack().Floating();
        for (var i = 0; i < places.Length; i++)
        {
            var spark = group.AddChild(Ui.Sprite(Art.Icons.sparkle, 34).Offset(places[i].x, places[i].y).Scaled(0));
            spark.ScaleTo(1, 0.7f).SetEase(Ease.InOutSine).SetDelay(i * 0.45f).SetLoops(-1, yoyo: true);
        }

        return group;
    }

    /// <summary>Rocks to either side for as long as the node lives.</summary>
    public static T Swaying<T>(this T target, float degrees = 2, float period = 3)
        where T : IHasNode
    {
        target.Rotated(-degrees).RotateTo(degrees, period / 2).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return target;
    }

    /// <summary>Swells once and settles.</summary>
    public static Sequence Bounce(this IHasNode target, float scale = 1.2f) => Tween.Sequence(target)
        .Append(target.ScaleTo(scale, 0.15f))
        .Append(target.ScaleTo(1, 0.4f).SetEase(Ease.OutBack));

    /// <summary>Throws sparkles out of the middle of a node. They remove themselves.</summary>
    public static void Burst(
        this IHasNode target, float radius = 80, int count = 10, Art? sprite = null, float size = 28)
    {
        for (var i = 0; i < count; i++)
        {
            // A fixed scatter, so that decoration never draws on the game's random source.
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / count + 0.3f);
            var reach = radius * (i % 2 == 0 ? 1 : 0.7f);
            var spark = target.Node.AddChild(Ui.Sprite(sprite ?? Art.Icons.sparkle, size).Floating());
            Tween.Sequence(spark)
                .Append(spark.MoveTo(new Vector2(cos, sin) * reach, 0.6f).SetEase(Ease.OutCubic))
                .Join(spark.RotateTo(i % 2 == 0 ? 120 : -120, 0.6f))
                .Insert(0.25f, spark.ScaleTo(0, 0.35f).SetEase(Ease.InQuad))
                .OnComplete(() => spark.Node.Destroy());
        }
    }
}
