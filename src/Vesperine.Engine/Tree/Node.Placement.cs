namespace Vesperine.Engine;

// Where a node is. Its local space has the origin at its own top-left corner.
public sealed partial class Node
{
    /// <summary>As a width or height: take it from the content.</summary>
    public const float Auto = float.NaN;

    private Vector2 actualSize, slot, measured;
    private float measuredFor = float.NaN;
    private bool needsArranging = true, isInSlot;

    /// <summary>Fractions of the parent's rectangle. Where the two anchors differ, the node stretches between them.</summary>
    public Vector2 AnchorMin { get; set => SetLayoutValue(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => SetLayoutValue(ref field, value); } = Anchor.Center;

    /// <summary>The point of this rectangle that is positioned, and around which it scales and turns.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors, or from the place that the parent's layout gives it.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The wanted size. On a stretched axis it is added to the distance between the anchors.</summary>
    public Vector2 Size { get; set => SetLayoutValue(ref field, value); } = new(Auto);

    /// <summary>The least that an automatic size may come to.</summary>
    public Vector2 MinSize { get; set => SetLayoutValue(ref field, value); }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>This node's share of the room left over in a row or column.</summary>
    public float Flex { get; set => SetLayoutValue(ref field, value); }

    /// <summary>Places this node by its anchors although the parent has a layout, and leaves it out of its size.</summary>
    public bool IgnoresLayout { get; set => SetLayoutValue(ref field, value); }

    /// <summary>The size after layout. Reading it brings a pending layout up to date.</summary>
    public Vector2 ActualSize
    {
        get
        {
            RebuildLayout();
            return actualSize;
        }
    }

    /// <summary>The pivot on the screen, in design units.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Pivot * ActualSize);
        set => Position += ToParent(value) - ToParent(ScreenPosition);
    }

    /// <summary>The pivot before the root's camera is applied; without a camera, the same as on the screen.</summary>
    public Vector2 WorldPosition
    {
        get => Root.Camera?.ToWorld(ScreenPosition) ?? ScreenPosition;
        set => ScreenPosition = Root.Camera?.ToScreen(value) ?? value;
    }

    /// <summary>The axis-aligned bounds on the screen.</summary>
    public Rect ScreenRect => new Rect(Vector2.Zero, ActualSize).Transformed(ScreenMatrix);

    internal Vector2 ArrangedSize => actualSize;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var origin = isInSlot ? slot + Pivot * actualSize : (AnchorMin + (AnchorMax - AnchorMin) * Pivot) * ParentSize;
            var matrix = Matrix3x2.CreateTranslation(-Pivot * actualSize) * Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
            {
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            }

            matrix.Translation += origin + Position;
            return Parent is null && Camera is not null ? matrix * Camera.Matrix : matrix;
        }
    }

    private Matrix3x2 ScreenMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;

    // A world's root hangs on the world's origin, whatever its anchors.
    private Vector2 ParentSize => Parent?.actualSize ?? (Camera is null ? Stage?.ScreenSize : null) ?? Vector2.Zero;

    public Vector2 ToScreen(Vector2 local)
    {
        RebuildLayout();
        return Vector2.Transform(local, ScreenMatrix);
    }

    /// <summary>A screen point in this node's space; zero while the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 screen)
    {
        RebuildLayout();
        return Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : Vector2.Zero;
    }

    /// <summary>Lays the whole tree out now, if anything in it has changed.</summary>
    public void RebuildLayout()
    {
        var root = Root;
        root.ArrangeByAnchors(root.ParentSize);
    }

    /// <summary>Says that the content's size may have changed.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.needsArranging = true;
            node.measuredFor = float.NaN;
        }
    }

    internal bool Stretches(int axis) => AnchorMin[axis] != AnchorMax[axis];

    /// <summary>The size that this node asks for when it may be at most so wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (measuredFor != maxWidth)
        {
            var wanted = new Vector2(Stretches(0) ? Auto : Size.X, Stretches(1) ? Auto : Size.Y);
            measured = Resolve(wanted, maxWidth);
            measuredFor = maxWidth;
        }

        return measured;
    }

    internal void ArrangeInSlot(Rect rect)
    {
        isInSlot = true;
        slot = rect.Position;
        Arrange(rect.Size);
    }

    private void ArrangeByAnchors(Vector2 parentSize)
    {
        isInSlot = false;
        var wanted = Size;
        for (var axis = 0; axis < 2; axis++)
        {
            if (Stretches(axis))
            {
                var extra = float.IsNaN(wanted[axis]) ? 0 : wanted[axis];
                wanted[axis] = MathF.Max(0, (AnchorMax[axis] - AnchorMin[axis]) * parentSize[axis] + extra);
            }
        }

        Arrange(Resolve(wanted, float.PositiveInfinity));
    }

    private Vector2 Resolve(Vector2 wanted, float maxWidth)
    {
        bool autoWidth = float.IsNaN(wanted.X), autoHeight = float.IsNaN(wanted.Y);
        if (!autoWidth && !autoHeight)
        {
            return wanted;
        }

        var limit = autoWidth ? maxWidth : wanted.X;

        // The last, so that a label or a layout decides over the picture behind it.
        var measurable = (IMeasurable?)components.FindLast(static component => component is IMeasurable);
        var content = Vector2.Max(MinSize, measurable?.Measure(limit) ?? LargestChild(limit));
        return new Vector2(autoWidth ? content.X : wanted.X, autoHeight ? content.Y : wanted.Y);
    }

    private Vector2 LargestChild(float maxWidth)
    {
        var largest = Vector2.Zero;
        foreach (var child in children)
        {
            if (child.active && !child.IgnoresLayout && !(child.Stretches(0) && child.Stretches(1)))
            {
                largest = Vector2.Max(largest, child.Measure(maxWidth));
            }
        }

        return largest;
    }

    private void Arrange(Vector2 size)
    {
        if (!needsArranging && size == actualSize)
        {
            return;
        }

        needsArranging = false;
        actualSize = size;
        var layout = Get<Layout>();
        layout?.Arrange(size);
        foreach (var child in children)
        {
            if (layout is null || child.IgnoresLayout)
            {
                child.ArrangeByAnchors(size);
            }
        }
    }

    private Vector2 ToParent(Vector2 screen) => Parent?.ToLocal(screen) ?? Camera?.ToWorld(screen) ?? screen;

    private void SetLayoutValue<T>(ref T target, T value)
        where T : IEquatable<T>
    {
        if (!target.Equals(value))
        {
            target = value;
            InvalidateLayout();
        }
    }
}
