namespace Vesperine.Framework;

/// <summary>Runs a node round the edge of this one, anticlockwise from the bottom-left corner.</summary>
public sealed class RectPathAnimator(Node childRect, float startPosition = 0) : Component
{
    private float position = startPosition;

    /// <summary>Laps per second.</summary>
    public float speed { get; set; } = 1;

    public bool reverse { get; set; }

    protected override void OnUpdate()
    {
        var (w, h) = (Node.ActualSize.X, Node.ActualSize.Y);
        var perimeter = 2 * (w + h);
        if (perimeter <= 0)
        {
            return;
        }

        position += perimeter * speed * Time.Delta;
        position -= MathF.Floor(position / perimeter) * perimeter;
        var distance = reverse ? perimeter - position : position;

        // How much of each edge lies behind the runner.
        var x = Math.Clamp(distance, 0, w) - Math.Clamp(distance - w - h, 0, w);
        var rise = Math.Clamp(distance - w, 0, h) - Math.Clamp(distance - 2 * w - h, 0, h);
        childRect.Position = new Vector2(x - w / 2, h / 2 - rise);
    }
}
