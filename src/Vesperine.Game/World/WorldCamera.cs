namespace Vesperine.World;

/// <summary>
/// Scrolls a region sideways under the finger, between the edges of its bounds, and lets it glide on after a fling.
/// Map objects forward their presses here, so a drag that starts on a level point moves the map as well.
/// </summary>
public sealed class WorldCamera : Component, IPointerDownHandler, IDragHandler, IWheelHandler
{
    public const float minSlide = 0.04f;
    public const float slideTeardown = 0.95f;

    // A notch of the wheel glides about as far as from one level to the next.
    private const float WheelSlide = 20;

    // A finger that rests longer than this before it lets go has put the map down rather than thrown it.
    private const float RestBeforeRelease = 0.1f;

    private int? pressedPointerId;
    private float startPosX, lastDeltaX, slideEffect;

    // How long the held map has gone without a step: the length of each frame that read none, for which the finger rested
    // all along. The frame that reads the release adds nothing, as the release may have come at its very start, so a slow
    // frame does not turn a fling into a rest.
    private float restedFor;
    private bool steppedThisFrame;
    private Vector2 viewSizeSeen;
    private Tween? lookAtTween;

    /// <summary>The view of the region; its x is the camera's, its y stays where the scene put it.</summary>
    public Camera cam { get; private set; } = null!;

    /// <summary>The world rectangle whose left and right edges the view may not pass.</summary>
    public Rect? bounds { get; private set; }

    /// <summary>The invisible sheet over the landscape that takes the map's input; switched off, the map ignores it.</summary>
    public Node? inputCollider { get; set; }

    public float minScrollX { get; private set; }
    public float maxScrollX { get; private set; }

    public Camera camera => cam;
    public float CamPosX => cam.Position.X;
    public bool IsInteractable => inputCollider is { CatchesPointer: true, IsDestroyed: false };

    /// <summary>Whether a finger holds the map or it still glides.</summary>
    public bool IsMoving => pressedPointerId is not null || slideEffect != 0;

    public event Action<float>? onScroll;

    public void Init(Camera camera, Rect bounds, Node inputCollider)
    {
        cam = camera;
        this.inputCollider = inputCollider;
        UpdateBounds(bounds);
    }

    public void UpdateBounds(Rect? rect)
    {
        bounds = rect;
        if (rect is { } r)
        {
            minScrollX = r.X;
            maxScrollX = r.Right;
            UpdateCameraPos(0);
        }
    }

    public void UpdateCameraPos(float deltaX)
    {
        cam.Position = cam.Position with { X = Limited(cam.Position.X + deltaX) };
        onScroll?.Invoke(cam.Position.X);
    }

    public void LookAt(Vector2 position)
    {
        StopMotion();
        cam.Position = cam.Position with { X = Limited(position.X) };
        onScroll?.Invoke(cam.Position.X);
    }

    public Tween AnimLookAt(Vector2 position, float duration)
    {
        StopMotion();
        var target = Limited(position.X);
        return lookAtTween = TweenKeeper.Add(this, Tween.To(this, () => CamPosX, x =>
        {
            cam.Position = cam.Position with { X = x };
            onScroll?.Invoke(x);
        }, target, duration));
    }

    public void SetInteractable(bool interactable) => inputCollider?.CatchesPointer = interactable;

    public void OnPointerDown(PointerEvent e)
    {
        if (pressedPointerId is not null)
        {
            return;
        }

        pressedPointerId = e.PointerId;
        startPosX = cam.ToWorld(e.Position).X;
        restedFor = 0;
        StopMotion();
    }

    public void OnDrag(PointerEvent e)
    {
        if (e.PointerId != pressedPointerId)
        {
            return;
        }

        var delta = startPosX - cam.ToWorld(e.Position).X;
        UpdateCameraPos(delta);
        lastDeltaX = delta;
        (restedFor, steppedThisFrame) = (0, true);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.PointerId != pressedPointerId)
        {
            return;
        }

        pressedPointerId = null;
        slideEffect = restedFor <= RestBeforeRelease ? lastDeltaX : 0;
        lastDeltaX = 0;
    }

    /// <summary>Turning the wheel towards oneself, or tilting it right, glides on along the path.</summary>
    public void OnWheel(Vector2 notches)
    {
        if (IsInteractable && pressedPointerId is null)
        {
            StopMotion();
            slideEffect = (notches.X - notches.Y) * WheelSlide;
        }
    }

    /// <summary>The camera x nearest to the wanted one that keeps the view inside the bounds, or at the left edge.</summary>
    public float Limited(float x)
    {
        var halfWidth = cam.ViewSize.X / 2;
        var (lower, upper) = (minScrollX + halfWidth, maxScrollX - halfWidth);

        // A view wider than the bounds has an upper limit below the lower one, and must not flip between the two.
        return x < lower || upper < lower ? lower : MathF.Min(x, upper);
    }

    protected override void OnUpdate()
    {
        if (pressedPointerId is not null && !steppedThisFrame)
        {
            restedFor += Time.RealDelta;
        }

        steppedThisFrame = false;

        // The limits depend on the width of the view, so a resized window moves them.
        if (cam.ViewSize != viewSizeSeen)
        {
            viewSizeSeen = cam.ViewSize;
            UpdateCameraPos(0);
        }

        if (slideEffect != 0)
        {
            UpdateCameraPos(slideEffect);
            slideEffect *= MathF.Pow(slideTeardown, Time.Delta + 1);
            if (MathF.Abs(slideEffect) <= minSlide)
            {
                slideEffect = 0;
            }
        }
    }

    private void StopMotion()
    {
        slideEffect = 0;
        lookAtTween?.Kill();
        lookAtTween = null;
    }
}
