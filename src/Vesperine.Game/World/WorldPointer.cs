using SkiaSharp;

namespace Vesperine.World;

/// <summary>
/// The player's avatar on a pin, over the level they are on. While that level is scrolled out of sight, the pointer waits
/// at the edge of the screen, leaning towards it.
/// </summary>
public sealed class WorldPointer : BaseMapEventPropagator, IClickHandler
{
    private const float MaxTilt = 30;

    private static readonly Log log = Log.create(nameof(WorldPointer));

    private Image frame = null!, shadow = null!;
    private Node wrapper = null!, frameWrapper = null!, bouncer = null!;
    private Camera? camera;
    private float viewportLeft, viewportRight;

    public Image avatar { get; private set; } = null!;
    public Animator animator { get; private set; } = null!;
    public Node frameRect => frame;

    public event Action? onClick;

    public void SetJump(bool jump) => animator.SetBool("jump", jump);

    public void OnPointerClick(PointerEvent e) => onClick?.Invoke();

    protected override Node Build()
    {
        avatar = Ui.Sprite().Fill();
        avatar.Fit = ImageFit.Cover;
        frame = Ui.Sprite(Art.World.pointer).Sized(100, 130);

        // The hole of the frame is round, and its middle lies at two fifths of its height.
        var hole = Ui.Stack(avatar).Sized(62, 62).CenteredAt(new Vector2(0.5f, 0.4f)).Clipped(31);
        frame.Node.Holding(hole).At(Anchor.Bottom);
        shadow = Ui.Sprite(Shadow).Sized(70, 18).CenteredAt(Anchor.Bottom);
        frameWrapper = Ui.Stack(frame).Sized(100, 130).At(Anchor.Bottom).Pivoted(Anchor.Bottom);
        bouncer = Ui.Stack(frameWrapper).Sized(100, 130).At(Anchor.Bottom);
        wrapper = Ui.Stack(bouncer).Sized(100, 130).At(Anchor.Bottom);
        var root = Ui.Stack(shadow, wrapper).Sized(100, 130);
        root.Pivot = Anchor.Bottom;
        frame.Node.CatchesPointer = true;
        return root;
    }

    protected override void OnCreate()
    {
        animator = Node.Add<Animator>()
            .OnBool("jump", jump => jump ? Squash() : null);

        // Bobs gently while it waits.
        bouncer.MoveYTo(-8, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
    }

    protected override void OnEnable()
    {
        camera = Node.Root.Camera;
        if (camera is null)
        {
            log.error("WorldCamera not found!");
        }
    }

    protected override void OnLateUpdate()
    {
        if (camera is null)
        {
            return;
        }

        // Half the frame's width, in fractions of the screen, so that the whole frame stays in sight at an edge.
        var halfWidth = frame.Node.ActualSize.X / 2 * (Display.Size.Y / camera.ViewHeight) / Display.Size.X;
        viewportLeft = halfWidth + Display.SafeArea.X / Display.Size.X;
        viewportRight = 1 - halfWidth - (1 - Display.SafeArea.Right / Display.Size.X);

        var world = Node.WorldPosition;
        var v = camera.ToViewport(world);
        if (v.X < viewportLeft || v.X > viewportRight)
        {
            var left = v.X < viewportLeft;
            var factor = Math.Clamp(left ? (viewportLeft - v.X) * 10 : (v.X - viewportRight) * 10, 0, 1);

            // Leaning over, the pin points past the edge, towards the level.
            frameWrapper.Rotation = (left ? MaxTilt : -MaxTilt) * factor;
            var edge = camera.FromViewport(new Vector2(Math.Clamp(v.X, viewportLeft, viewportRight), v.Y));
            wrapper.Position = new Vector2(edge.X - world.X, 0);
            shadow.Node.Active = false;
        }
        else
        {
            wrapper.Position = Vector2.Zero;
            frameWrapper.Rotation = 0;
            shadow.Node.Active = true;
        }
    }

    private static readonly Sprite Shadow = Sprite.Painted("pointer-shadow", (canvas, size) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(30, 40, 20, 90) };
        canvas.DrawOval(new SKRect(0, 0, size.X, size.Y), paint);
    });

    private Tween Squash() => Tween.Sequence(frameWrapper)
        .Append(frameWrapper.ScaleTo(new Vector2(1.12f, 0.86f), 0.1f))
        .Append(frameWrapper.ScaleTo(new Vector2(0.92f, 1.1f), 0.15f))
        .Append(frameWrapper.ScaleTo(Vector2.One, 0.3f).SetEase(Ease.OutBack));
}
