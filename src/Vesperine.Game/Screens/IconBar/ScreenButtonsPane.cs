/*
 * Keeps a list of icons and fits them into the column's height with one common scale. Icons enter
 * through the two create methods or OnAddButton, and leave when their onDestroy is raised. Both
 * changes recompute the scale, and so does OnUpdate when the container's size differs from the
 * last one seen.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>A column of icons that shrink together when they no longer fit its height.</summary>
public sealed class ScreenButtonsPane : Component
{
    public const float defaultHeight = 76.2f;

    private const float IconWidth = 80;

    private readonly LineLayout verticalLayout = new(vertical: true) { Gap = 10, Align = Anchor.Top };
    private readonly List<ScreenBtn> buttons = [];
    private Vector2 lastContainerRect;

    public App? app { get; set; }

    public Node container => Node;

    public void Init(App app) => this.app = app;

    public T CreateAndAddButton<T>()
        where T : ScreenBtn => Adopt(Prefabs.Create<T>(container));

    /// <param name="template">A detached tree with a <typeparamref name="T"/> on its root.</param>
    public T CreateAndAddCustomButton<T>(Node template)
        where T : ScreenBtn =>
        Adopt(Requirements.RequireNotNull(container.AddChild(template).Get<T>(), $"No {typeof(T).Name} in {template}"));

    public void OnAddButton(ScreenBtn btn)
    {
        buttons.Add(btn);
        btn.onDestroy += () => RemoveButton(btn);
        UpdateScales();
    }

    public void RemoveButton(ScreenBtn btn)
    {
        // ScreenBtn raises onDestroy before its node is destroyed, so the icon would still count
        // as shown if it weren't taken off the list first.
        buttons.Remove(btn);
        UpdateScales();
    }

    public void UpdateScales()
    {
        // While the whole screen is hidden, its icons still need their places.
        var shown = buttons.FindAll(btn => !btn.IsDestroyed && btn.Node.Active);
        var room = container.ActualSize.Y - verticalLayout.Gap * (shown.Count - 1);
        foreach (var btn in shown)
        {
            // With 6 icons in a height of 400, the gaps take 50 and each icon gets 350 / 6 = 58.3,
            // a scale of about 0.77. The clamp keeps icons from growing past full size or going
            // negative. With none shown the loop doesn't run, so nothing is divided by zero.
            var scale = Math.Clamp(room / shown.Count / defaultHeight, 0, 1);

            // The layout goes by sizes and ignores scales.
            btn.Scaled(scale).Sized(IconWidth, defaultHeight * scale);
        }
    }

    public List<ScreenBtn> GetActiveButtons() => buttons.FindAll(btn => btn.Node.ActiveInHierarchy);

    public void RunOnActiveButtons(Action<ScreenBtn> action) => GetActiveButtons().ForEach(action);

    /// <summary>
    /// Works on a copy, because an icon that destroys itself in UpdateState changes the list, and
    /// ForEach on the list itself would then throw.
    /// </summary>
    public void UpdateButtonStates() => buttons.ToList().ForEach(btn => btn.UpdateState());

    public void SortButtons()
    {
    }

    protected override Node Build() => new Node().Wide(IconWidth).Add(verticalLayout);

    protected override void OnUpdate()
    {
        if (container.ActualSize != lastContainerRect)
        {
            lastContainerRect = container.ActualSize;
            UpdateScales();
        }
    }

    private T Adopt<T>(T btn)
        where T : ScreenBtn
    {
        OnAddButton(btn);
        return btn;
    }
}
