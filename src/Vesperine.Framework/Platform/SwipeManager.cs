/*
 * Follows one press from frame to frame and raises a static event when its movement counts as a
 * swipe. OnUpdate compares the first current press with the remembered one, and TryReport checks
 * length and direction. At most one swipe is reported for each press, because the flag resets only
 * when the press changes.
 */
namespace Vesperine.Framework;

/// <summary>Watches the first finger or the mouse for swipes.</summary>
public sealed class SwipeManager : Component
{
    /// <summary>
    /// The nearest of eight directions is at most 22.5 degrees away, a cosine of about 0.924, so
    /// this limit admits it.
    /// </summary>
    private const float EightDirectionsCosine = 0.906f;
    private const float FourDirectionsCosine = 0.5f;
    private const float DefaultDpi = 72;
    private const float CentimetresPerInch = 2.54f;

    private static readonly Vector2[] straightDirections = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];
    private static readonly Vector2[] allDirections = [.. straightDirections, new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];

    private PointerEvent? press;
    private bool reported;

    /// <summary>Raised with the direction, each of whose coordinates is -1, 0 or 1.</summary>
    public static event Action<Vector2>? OnSwipeDetected;

    /// <summary>In centimetres.</summary>
    public float minSwipeLength { get; set; } = 0.5f;

    /// <summary>Reports a swipe as soon as it is long enough, instead of when it ends.</summary>
    public bool triggerSwipeAtMinLength { get; set; }

    public bool useEightDirections { get; set; }

    public static void Init()
    {
        if (Scene.Find(nameof(SwipeManager)) == null)
        {
            Scene.Spawn<SwipeManager>();
        }
    }

    protected override void OnUpdate()
    {
        var current = Input.Presses is [var first, ..] ? first : null;
        // A press that has ended or been replaced is judged here by its last position, before it
        // is forgotten below.
        if (press != null && !reported && (current != press || triggerSwipeAtMinLength))
        {
            reported = TryReport(press.Position - press.PressPosition);
        }

        if (current != press)
        {
            (press, reported) = (current, false);
        }
    }

    private bool TryReport(Vector2 movement)
    {
        // At 72 dpi this gives about 28.3, so a minimum of 0.5 cm needs about 14.2 pixels.
        var pixelsPerCentimetre = (Display.Dpi > 0 ? Display.Dpi : DefaultDpi) / CentimetresPerInch;
        var direction = (useEightDirections ? allDirections : straightDirections).MaxBy(Alignment);
        // Without movement the alignment is NaN, which fails the comparison, so a still press is
        // no swipe.
        var isSwipe = movement.Length() * Display.PixelScale >= minSwipeLength * pixelsPerCentimetre
            && Alignment(direction) > (useEightDirections ? EightDirectionsCosine : FourDirectionsCosine);
        if (isSwipe)
        {
            OnSwipeDetected?.Invoke(direction);
        }

        return isSwipe;

        // Diagonals have length 1.41 and would outscore straight directions if not normalised.
        float Alignment(Vector2 candidate) => Vector2.Dot(Vector2.Normalize(candidate), Vector2.Normalize(movement));
    }
}
