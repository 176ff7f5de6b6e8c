namespace Vesperine.Framework;

/// <summary>The frame of a popup: a root with a veil that blocks everything behind it.</summary>
[UsePrefab("Components/PopupWrapper")]
public sealed class PopupWrapper : Component
{
    /// <summary>Room for the ribbon and the close button, which reach beyond a dialog.</summary>
    private static readonly Vector2 overhang = new(40, 70);

    private static int wrappersCounter;

    /// <summary>Bind its click to close the popup on a tap outside.</summary>
    public Btn blackVeil { get; private set; } = null!;

    public Image veilImage { get; private set; } = null!;
    public Node popupContainer { get; private set; } = null!;
    public Node selfGroup => Node;
    public WrappedPopup popup { get; private set; } = null!;

    /// <summary>A framed popup, still invisible: call its <c>Init</c>, then start or queue it.</summary>
    public static TPopup Create<TPopup>()
        where TPopup : WrappedPopup
    {
        Prefabs.GetPath(typeof(TPopup));
        return InstantiateAndWire<TPopup>();
    }

    /// <summary>Whether a frame exists, even one whose popup is hidden or waits in a queue.</summary>
    public static bool IsAnyOpened() => wrappersCounter > 0;

    public static TPopup InstantiateAndWire<TPopup>()
        where TPopup : WrappedPopup
    {
        // The popup first: a template that throws must not leave a frame behind.
        var popup = Make(Activator.CreateInstance<TPopup>());
        var frame = Prefabs.Create<PopupWrapper>().Named($"{popup.Node.Name}(Wrapped)");
        frame.popup = frame.popupContainer.AddChild(popup);
        popup.SetWrapper(frame);
        return popup;
    }

    protected override Node Build()
    {
        veilImage = Ui.Veil(Color.Clear).Named(nameof(blackVeil));
        blackVeil = veilImage.Node.Add(new Btn { playSound = false, ShowsHand = false });
        return Ui.Screen(blackVeil, popupContainer = Ui.Screen()).OnLayer(Layer.Popups);
    }

    protected override void OnEnable() => wrappersCounter++;

    protected override void OnDisable() => wrappersCounter--;

    // A long translation can make a dialog taller than the window.
    protected override void OnLateUpdate()
    {
        if (popup is { IsDestroyed: false } && popup.Node.AnchorMin == popup.Node.AnchorMax)
        {
            var room = Display.Size / (popup.Node.ActualSize + overhang);
            popupContainer.Scale = new Vector2(MathF.Min(1, MathF.Min(room.X, room.Y)));
        }
    }
}
