/*
 * Rescales the content on each late update by the smaller of the two side ratios, so that it fits
 * whole.
 */
namespace Vesperine.Play;

/// <summary>Keeps its content scaled to fit its own rectangle.</summary>
public sealed class ZoomContainer(Node content) : Component
{
    private const float leastSide = 0.0001f;

    protected override Node Build() => Ui.Stack(content.Floating());

    protected override void OnLateUpdate()
    {
        Vector2 room = Node.ActualSize, size = content.ActualSize;
        // Skips sizes near zero, which would give a vanishing or infinite scale.
        if (Vector2.Min(room, size) is { X: >= leastSide, Y: >= leastSide })
        {
            content.Scaled(MathF.Min(room.X / size.X, room.Y / size.Y));
        }
    }
}
