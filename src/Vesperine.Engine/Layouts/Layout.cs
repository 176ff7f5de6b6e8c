namespace Vesperine.Engine;

/// <summary>Sizes and places the active children of its node.</summary>
public abstract class Layout : Component, IMeasurable
{
    public float Gap { get; set => SetAndInvalidate(ref field, value); }
    public Insets Padding { get; set => SetAndInvalidate(ref field, value); }

    /// <summary>Where the children go when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set => SetAndInvalidate(ref field, value); } = Anchor.Center;

    private protected List<Node> Items { get; } = [];

    public abstract Vector2 Measure(float maxWidth);

    internal abstract void Arrange(Vector2 size);

    private protected void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { Active: true, IgnoresLayout: false } child)
            {
                Items.Add(child);
            }
        }
    }
}
