namespace Vesperine.Engine;

/// <summary>Chained settings for templates. Each takes a node or a component and returns it.</summary>
public static class Placing
{
    extension<T>(T target)
        where T : IHasNode
    {
        /// <summary>Either side may be <see cref="Node.Auto"/>.</summary>
        public T Sized(float width, float height) => target.Set(node => node.Size = new Vector2(width, height));

        public T Sized(float side) => target.Sized(side, side);

        public T Wide(float width) => target.Sized(width, target.Node.Size.Y);

        public T Tall(float height) => target.Sized(target.Node.Size.X, height);

        public T AtLeast(float width, float height = 0) => target.Set(node => node.MinSize = new Vector2(width, height));

        /// <summary>Pins a point of the node to the same point of its parent, plus an offset.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => target.CenteredAt(anchor, x, y).Pivoted(anchor);

        /// <summary>Pins the node's middle to a point of its parent, plus an offset.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0) => target.Set(node =>
            (node.AnchorMin, node.AnchorMax, node.Pivot, node.Position) = (anchor, anchor, Anchor.Center, new Vector2(x, y)));

        public T Offset(float x, float y) => target.Set(node => node.Position += new Vector2(x, y));

        public T Pivoted(Vector2 pivot) => target.Set(node => node.Pivot = pivot);

        /// <summary>Stretches over the whole parent, less the insets.</summary>
        public T Fill(Insets insets = default) =>
            target.Stretch(0, insets.Left, insets.Right).Stretch(1, insets.Top, insets.Bottom);

        /// <summary>Stretches across the parent, or across a column. Call it after <c>At</c>.</summary>
        public T FillWidth(float left = 0, float right = 0) => target.Stretch(0, left, right);

        public T FillHeight(float top = 0, float bottom = 0) => target.Stretch(1, top, bottom);

        /// <summary>Takes a share of the spare room in a row or column.</summary>
        public T Flexible(float share = 1) => target.Set(node => node.Flex = share);

        /// <summary>Placed by its anchors, outside the parent's layout and size; for badges, glows and backdrops.</summary>
        public T Floating() => target.Set(node => node.IgnoresLayout = true);

        public T Scaled(float scale) => target.Set(node => node.Scale = new Vector2(scale));

        public T Rotated(float degrees) => target.Set(node => node.Rotation = degrees);

        public T Faded(float alpha) => target.Set(node => node.Alpha = alpha);

        public T Named(string name) => target.Set(node => node.Name = name);

        public T Hidden() => target.Set(node => node.Active = false);

        /// <summary>Stops the pointer from reaching what lies behind.</summary>
        public T Blocking() => target.Set(node => node.CatchesPointer = true);

        public T Clipped(float radius = 0) => target.Set(node => (node.Clips, node.ClipRadius) = (true, radius));

        public T OnLayer(Layer layer) => target.Set(node => node.Layer = layer);

        /// <summary>Appends children; a null is skipped.</summary>
        public T Holding(params Node?[] children) => target.Set(node => Array.ForEach(children, child => child?.SetParent(node)));

        private T Stretch(int axis, float start, float end) => target.Set(node =>
        {
            node.AnchorMin = node.AnchorMin.WithElement(axis, 0);
            node.AnchorMax = node.AnchorMax.WithElement(axis, 1);
            node.Size = node.Size.WithElement(axis, -start - end);
            node.Position = node.Position.WithElement(axis, start - (start + end) * node.Pivot[axis]);
        });

        private T Set(Action<Node> change)
        {
            change(target.Node);
            return target;
        }
    }

    public static Label Aligned(this Label label, Vector2 align)
    {
        label.Align = align;
        return label;
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
