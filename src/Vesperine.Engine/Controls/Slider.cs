namespace Vesperine.Engine;

/// <summary>A value shown by how far a fill reaches across its parent. When not interactable it is a progress bar.</summary>
public sealed class Slider(Node fill) : Selectable
{
    private PointerEvent? press;

    /// <summary>Raised when the player changes the value.</summary>
    public event Action<float>? ValueChanged;

    public float Min { get; set => Change(ref field, value); }
    public float Max { get; set => Change(ref field, value); } = 1;
    public float Value { get; set => Change(ref field, value); }

    /// <summary>From 0 to 1, also for an empty range.</summary>
    public float Fraction => Max > Min && !float.IsNaN(Value) ? Math.Clamp((Value - Min) / (Max - Min), 0, 1) : 0;

    public Node Fill => fill;

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        press = IsInteractable ? e : null;
        Follow();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        base.OnPointerUp(e);
        press = null;
    }

    protected override void OnCreate()
    {
        Node.CatchesPointer = Interactable;
        Show();
    }

    protected override void OnUpdate() => Follow();

    private void Follow()
    {
        if (press is not null && fill.Parent is { } track)
        {
            var value = float.Lerp(Min, Max, Math.Clamp(track.ToLocal(press.Position).X / track.ActualSize.X, 0, 1));
            if (value != Value)
            {
                Value = value;
                ValueChanged?.Invoke(value);
            }
        }
    }

    private void Change(ref float target, float value)
    {
        target = value;
        Show();
    }

    private void Show()
    {
        fill.Active = Fraction > 0;
        (fill.AnchorMin, fill.AnchorMax) = (Anchor.TopLeft, new Vector2(Fraction, 1));
    }
}
