/*
 * Wraps a DPicture in a clipped view and turns pointer input into its scale and position. The
 * wheel and a pinch go through ZoomAround, which keeps the scale between 1 and maxZoom and ends in
 * PanTo; a drag with one finger goes to PanTo directly. The picture's node itself holds the
 * current zoom and offset, and Init resets both.
 */
namespace Vesperine.Play;

/// <summary>A picture that zooms with a pinch or the wheel and pans with a drag. The play view does not use it.</summary>
[UsePrefab("Components/ZoomableDPicture")]
public sealed class ZoomableDPicture : Component, IPointerDownHandler, IClickHandler, IHoverHandler, IDragHandler, IWheelHandler
{
    private const float zoomPerNotch = 1.15f;

    private float maxZoom = 1;
    private bool handlesZoom = true;

    /// <summary>The pointer has come to this picture.</summary>
    public event Action? OnActivate;

    public DPicture picture { get; private set; } = null!;
    public float zoom => picture.Node.Scale.X;

    public ZoomableDPicture Init(float maxZoom)
    {
        // Math.Clamp throws when its upper limit is below the lower one, which is 1.
        this.maxZoom = MathF.Max(1, maxZoom);
        picture.Scaled(1).Node.Position = Vector2.Zero;
        return this;
    }

    public void EnableZoomHandling(bool enable) => handlesZoom = enable;

    public void OnPointerDown(PointerEvent e) => OnActivate?.Invoke();

    public void OnPointerUp(PointerEvent e) => OnActivate?.Invoke();

    public void OnPointerClick(PointerEvent e) => OnActivate?.Invoke();

    public void OnHover(bool hovered)
    {
        if (hovered)
        {
            OnActivate?.Invoke();
        }
    }

    public void OnWheel(Vector2 notches) => ZoomAround(Input.PointerPosition, MathF.Pow(zoomPerNotch, notches.Y));

    public void OnDrag(PointerEvent e)
    {
        if (Input.Presses.FirstOrDefault(press => press != e) is not { } other)
        {
            PanTo(picture.Node.Position + e.Delta);
        }
        else if (Vector2.Distance(e.Position - e.Delta, other.Position) is > 0 and var before)
        {
            // The other finger is the fixed point; moving from 200 to 220 apart gives a factor of
            // 1.1.
            ZoomAround(other.Position, Vector2.Distance(e.Position, other.Position) / before);
        }
    }

    protected override Node Build() => Ui.Stack(picture = Make<DPicture>().Fill()).Fill().Clipped().Blocking();

    private void ZoomAround(Vector2 screenPoint, float factor)
    {
        if (!handlesZoom)
        {
            return;
        }

        var focus = Node.ToLocal(screenPoint) - Node.ActualSize / 2;
        // What remains of the factor after the limit: zoom 2 times 1.5 with a maximum of 2.5 gives
        // 1.25, and the offset must scale by the same amount to hold the focus still.
        var applied = Math.Clamp(zoom * factor, 1, maxZoom) / zoom;
        picture.Scaled(zoom * applied);
        PanTo(focus + (picture.Node.Position - focus) * applied);
    }

    private void PanTo(Vector2 position)
    {
        // Half of the overhang: a view 800 wide at zoom 1.5 lets the picture move 200 either way,
        // and at zoom 1 not at all.
        var reach = Node.ActualSize * MathF.Max(0, zoom - 1) / 2;
        picture.Node.Position = Vector2.Clamp(position, -reach, reach);
    }
}
