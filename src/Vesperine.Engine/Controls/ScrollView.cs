namespace Vesperine.Engine;

/// <summary>Shows part of a larger content, which moves by drag, wheel and inertia along one axis.</summary>
public sealed class ScrollView(Node content, bool vertical = true) : Component, IPointerDownHandler, IDragHandler, IWheelHandler
{
    private const float WheelStep = 80, FrictionPerSecond = 0.05f, RestSpeed = 8;

    private readonly int axis = vertical ? 1 : 0;
    private float velocity, lastOffset, grabbedAt;
    private bool dragging;
    private (float Offset, float Range)? announced;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> after the first layout, and after each move or resize.</summary>
    public event Action<float>? ValueChanged;

    public Node Content => content;

    /// <summary>How far the content can move; 0 when all of it fits.</summary>
    public float Range => MathF.Max(0, content.ActualSize[axis] - Node.ActualSize[axis]);

    /// <summary>How far the content has moved from its top or left end.</summary>
    public float Offset
    {
        get => -content.Position[axis];
        set => content.Position = content.Position.WithElement(axis, -Math.Clamp(float.IsNaN(value) ? 0 : value, 0, Range));
    }

    /// <summary>1 at the top (or left) end, 0 at the other.</summary>
    public float NormalizedPosition
    {
        get => Range > 0 ? 1 - Offset / Range : 1;
        set => (Offset, velocity) = ((1 - value) * Range, 0);
    }

    public void OnPointerDown(PointerEvent e) => velocity = 0;

    public void OnBeginDrag(PointerEvent e) =>
        (dragging, grabbedAt) = (Node.InteractableInHierarchy, Offset + Node.ToLocal(e.PressPosition)[axis]);

    public void OnDrag(PointerEvent e)
    {
        if (dragging)
        {
            Offset = grabbedAt - Node.ToLocal(e.Position)[axis];
        }
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnWheel(Vector2 notches)
    {
        if (Node.InteractableInHierarchy)
        {
            (Offset, velocity) = (Offset + (notches.X - notches.Y) * WheelStep, 0);
        }
    }

    protected override Node Build()
    {
        content.Pivot = content.AnchorMin = Anchor.TopLeft;
        content.AnchorMax = vertical ? Anchor.TopRight : Anchor.BottomLeft;
        return new Node("", content) { Clips = true, CatchesPointer = true };
    }

    protected override void OnLateUpdate()
    {
        if (dragging && Time.Delta > 0)
        {
            velocity = float.Lerp(velocity, (Offset - lastOffset) / Time.Delta, 0.5f);
        }
        else
        {
            velocity = MathF.Abs(velocity) < RestSpeed ? 0 : velocity * MathF.Pow(FrictionPerSecond, Time.Delta);
            Offset += velocity * Time.Delta;
        }

        lastOffset = Offset;
        if (announced != (Offset, Range))
        {
            announced = (Offset, Range);
            ValueChanged?.Invoke(NormalizedPosition);
        }
    }
}
