/*
 * Host calls such as MouseDown or TouchMove only queue a closure, and Dispatch runs the queue in
 * order of arrival and then settles focus and hover. Down looks up the handlers under the pointer
 * once and stores them on a PointerEvent in Presses. Move and Up find that press again by its
 * pointer id, so drags and releases reach the same handlers wherever the pointer has gone. Hit
 * tests walk the node tree into one shared list, front first. Handlers are called through Send,
 * which skips null and destroyed ones and lets Guard log what they throw.
 */
namespace Vesperine.Engine;

/// <summary>Takes a host's raw input, in design units, and delivers it to components during the next frame.</summary>
public sealed class InputRouter
{
    /// <summary>
    /// In design units from where the press began; a move of exactly 10 does not start a drag yet.
    /// </summary>
    private const float DragThreshold = 10;

    private readonly Stage stage;
    private readonly Queue<Action> queue = [];
    /// <summary>
    /// Shared by Raycast and IsStillOver, so a result holds only until the next hit test;
    /// Input.Raycast hands out a copy.
    /// </summary>
    private readonly List<Node> hits = [];
    private IHoverHandler? hovered;
    private bool mouseIsInside;

    internal InputRouter(Stage stage) => this.stage = stage;

    /// <summary>Whether the mouse is over a control that would take a click.</summary>
    public bool IsOverControl => hovered is Selectable { IsInteractable: true, ShowsHand: true };

    public bool WantsText => Focused is not null;

    internal List<PointerEvent> Presses { get; } = [];
    internal Vector2 PointerPosition { get; private set; }

    internal IKeyHandler? Focused
    {
        get;
        set
        {
            var previous = field;
            field = value;
            if (previous != value)
            {
                // The new value is stored first, so a handler that reads Focused inside OnBlur
                // already sees its successor.
                Send(previous, handler => handler.OnBlur());
            }
        }
    }

    public void MouseMove(Vector2 position) => queue.Enqueue(() =>
    {
        mouseIsInside = true;
        // Mouse buttons have negative ids, so one move updates every button that is held.
        Move(press => press.PointerId < 0, position);
    });

    public void MouseLeave() => queue.Enqueue(() => mouseIsInside = false);

    public void MouseDown(PointerButton button, Vector2 position) => queue.Enqueue(() => Down(MouseId(button), button, position));

    public void MouseUp(PointerButton button, Vector2 position) => queue.Enqueue(() => Up(MouseId(button), position));

    public void TouchDown(int id, Vector2 position) => queue.Enqueue(() => Down(id, PointerButton.Left, position));

    public void TouchMove(int id, Vector2 position) => queue.Enqueue(() => Move(press => press.PointerId == id, position));

    public void TouchUp(int id, Vector2 position) => queue.Enqueue(() => Up(id, position));

    public void Wheel(Vector2 notches) =>
        queue.Enqueue(() => Send(HandlerAt<IWheelHandler>(PointerPosition), handler => handler.OnWheel(notches)));

    /// <summary>
    /// Focused is read when the closure runs, so a key that follows a click in the queue goes to
    /// whatever that click left focused.
    /// </summary>
    public void KeyDown(Key key) => queue.Enqueue(() => Send(Focused, handler => handler.OnKey(key)));

    public void Text(string text) => queue.Enqueue(() => Send(Focused, handler => handler.OnText(text)));

    internal void Dispatch()
    {
        // Input that a handler queues while this loop runs is still delivered in the same frame.
        while (queue.TryDequeue(out var deliver))
        {
            deliver();
        }

        if (Focused is Component { IsActiveAndEnabled: false })
        {
            Focused = null;
        }

        // Every frame, because things also move under a resting mouse.
        var under = mouseIsInside ? HandlerAt<IHoverHandler>(PointerPosition) : null;
        if (under != hovered)
        {
            // The old handler hears false before the new one hears true, and the field already
            // holds the new one during the second call.
            Send(hovered, static handler => handler.OnHover(false));
            Send(hovered = under, static handler => handler.OnHover(true));
        }
    }

    internal void CancelPointers()
    {
        // Loops over a copy, because Release removes the press from the list.
        foreach (var press in Presses.ToArray())
        {
            Release(press, mayClick: false);
        }
    }

    internal List<Node> Raycast(Vector2 point)
    {
        hits.Clear();
        var roots = stage.RootsInDrawOrder();
        // The root drawn last lies in front, so going backwards puts the front node first.
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            CollectHits(roots[i], point);
        }

        return hits;
    }

    /// <summary>
    /// Left, Middle and Right give -1, -2 and -3, which cannot meet the finger ids that start at 0.
    /// </summary>
    private static int MouseId(PointerButton button) => -1 - (int)button;

    private static void Send<T>(T? handler, Action<T> deliver)
        where T : class
    {
        if (handler is not (null or Component { IsDestroyed: true }))
        {
            Guard.Run(handler, deliver);
        }
    }

    private Node? NodeAt(Vector2 point) => Raycast(point) is [var front, ..] ? front : null;

    private T? HandlerAt<T>(Vector2 point)
        where T : class => Input.FindHandler<T>(NodeAt(point));

    private void CollectHits(Node node, Vector2 pointInParent)
    {
        // Returning here leaves out the whole subtree. A node scaled to zero has no inverse matrix
        // and cannot be hit.
        if (!node.Active || node.IgnoresPointer || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
        {
            return;
        }

        var point = Vector2.Transform(pointInParent, inverse);
        var inside = new Rect(Vector2.Zero, node.ArrangedSize).Contains(point);
        // Children come before their parent, and the last child first, as hits run front to back.
        // A child that sticks out of its parent can still be hit unless the parent clips.
        for (var i = node.Children.Count - 1; i >= 0 && (inside || !node.Clips); i--)
        {
            CollectHits(node.Children[i], point);
        }

        // A node without a Graphic yields null here, which is not false, so its whole rectangle
        // catches the pointer.
        if (inside && node.CatchesPointer && node.Get<Graphic>()?.Covers(point, node.ArrangedSize) != false)
        {
            hits.Add(node);
        }
    }

    private void Down(int id, PointerButton button, Vector2 position)
    {
        // An id that goes down again while still held ends its earlier press first, without a
        // click, so an id has one press at a time.
        if (Presses.Find(press => press.PointerId == id) is { } stale)
        {
            Release(stale, mayClick: false);
        }

        PointerPosition = position;
        var node = NodeAt(position);
        var press = new PointerEvent(id, button, position)
        {
            Pressed = Input.FindHandler<IPointerDownHandler>(node),
            Clickable = Input.FindHandler<IClickHandler>(node),
            Draggable = Input.FindHandler<IDragHandler>(node),
        };
        Presses.Add(press);
        // Focus is dropped before OnPointerDown is sent, so a handler may take it during that
        // call. A press on the focused handler itself keeps it.
        if (Focused != Input.FindHandler<IKeyHandler>(node))
        {
            Focused = null;
        }

        Send(press.Pressed, handler => handler.OnPointerDown(press));
    }

    private void Move(Predicate<PointerEvent> isMoved, Vector2 position)
    {
        PointerPosition = position;
        // FindAll returns a new list, so handlers may change Presses during the loop. Delta is
        // worked out from the old position before that is overwritten.
        foreach (var press in Presses.FindAll(isMoved))
        {
            (press.Delta, press.Position) = (position - press.Position, position);
            if (!press.IsDragging && press.Draggable is not null
                && Vector2.Distance(position, press.PressPosition) > DragThreshold)
            {
                BeginDrag(press);
            }

            if (press.IsDragging)
            {
                Send(press.Draggable, handler => handler.OnDrag(press));
            }
        }
    }

    private static void BeginDrag(PointerEvent press)
    {
        press.IsDragging = true;

        // A button inside a scroll view lets go when the list starts to move.
        if (!ReferenceEquals(press.Pressed, press.Draggable))
        {
            Send(press.Pressed, handler => handler.OnPointerUp(press));
            // Cleared so that Release does not send a second OnPointerUp.
            press.Pressed = null;
        }

        Send(press.Draggable, handler => handler.OnBeginDrag(press));
    }

    private void Up(int id, Vector2 position)
    {
        if (Presses.Find(press => press.PointerId == id) is { } press)
        {
            PointerPosition = press.Position = position;
            Release(press, mayClick: true);
        }
    }

    /// <summary>
    /// Whether the pointer comes up where the pressed control takes it. A tap belongs to what was under the pointer when it
    /// went down: what has come over the control since then, such as a popup that has just opened, neither takes the tap nor
    /// keeps it from the control. Only the control's own root is asked.
    /// </summary>
    private bool IsStillOver(PointerEvent press)
    {
        if (press.Clickable is not Component { IsDestroyed: false, Node.Root: var root })
        {
            return false;
        }

        hits.Clear();
        CollectHits(root, press.Position);
        return hits is [var front, ..] && Input.FindHandler<IClickHandler>(front) == press.Clickable;
    }

    private void Release(PointerEvent press, bool mayClick)
    {
        // The up comes first, then either the end of the drag or the click. The press stays in
        // Presses until these calls are over.
        Send(press.Pressed, handler => handler.OnPointerUp(press));
        if (press.IsDragging)
        {
            Send(press.Draggable, handler => handler.OnEndDrag(press));
        }
        else if (mayClick && IsStillOver(press))
        {
            Send(press.Clickable, handler => handler.OnPointerClick(press));
        }

        Presses.Remove(press);
    }
}
