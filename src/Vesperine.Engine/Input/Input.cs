namespace Vesperine.Engine;

/// <summary>The state of the pointers and the keyboard focus.</summary>
public static class Input
{
    /// <summary>Where the mouse or the last finger is, on the screen.</summary>
    public static Vector2 PointerPosition => Router.PointerPosition;

    /// <summary>The presses that are down now.</summary>
    public static IReadOnlyList<PointerEvent> Presses => Router.Presses;

    public static int TouchCount => Presses.Count(press => press.PointerId >= 0);

    public static IKeyHandler? Focused { get => Router.Focused; set => Router.Focused = value; }

    private static InputRouter Router => Stage.Current.Input;

    /// <summary>All the nodes that catch the pointer at a screen point, front first.</summary>
    public static List<Node> Raycast(Vector2 point) => [.. Router.Raycast(point)];

    /// <summary>The nearest enabled handler on a node or its parents.</summary>
    public static T? FindHandler<T>(Node? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T handler and Component { IsActiveAndEnabled: true })
                {
                    return handler;
                }
            }
        }

        return null;
    }
}
