using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Vesperine.Engine;

/// <summary>
/// Behaviour attached to a node. The stage calls the virtual methods on the main thread; an exception in one of them is
/// logged and reported, and the game goes on. Timers and routines started here end when the component is destroyed.
/// </summary>
public abstract class Component : IHasNode
{
    private Node? node;
    private Stage? stage;
    private bool started;

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshEnabled();
        }
    } = true;

    /// <summary>Enabled, on the stage, and on a node that is active up to its root.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    [return: NotNullIfNotNull(nameof(component))]
    public static implicit operator Node?(Component? component) => component?.Node;

    /// <summary>Makes a component on a detached copy of its template (see <see cref="Build"/>).</summary>
    public static T Make<T>()
        where T : Component, new() => Make(new T());

    public static T Make<T>(T component)
        where T : Component
    {
        var root = component.Build();
        root.Name = component.GetType().Name;
        PartNames.Assign(component, root);
        return root.Add(component);
    }

    /// <summary>Runs an action once, after so many seconds of frame time, also while the node is inactive.</summary>
    public Routine After(float seconds, Action action) => Scheduler.After(this, seconds, action);

    /// <summary>Runs an action after <paramref name="firstDelay"/> seconds (0: next frame) and then at intervals.</summary>
    public Routine Every(float interval, Action action, float firstDelay = 0) =>
        Scheduler.Every(this, interval, action, firstDelay);

    /// <summary>
    /// Runs the steps up to their first yield now, and resumes them on later frames. They may yield null (the next
    /// frame), an <see cref="IWait"/> or another sequence of steps.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Scheduler.Start(this, steps);

    /// <summary>Stops all the routines and timers of this component.</summary>
    public void StopRoutines() => Scheduler.StopAll(this);

    public override string ToString() => $"{node?.Name} ({GetType().Name})";

    /// <summary>
    /// The template: builds the nodes that this component stands on, and keeps the parts that it needs in fields. The
    /// component joins the returned root afterwards, so <see cref="Node"/> is not available in here.
    /// </summary>
    protected virtual Node Build() => new();

    /// <summary>The node has joined the stage, active or not. Children are called before their parents.</summary>
    protected virtual void OnCreate()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, just before the first <see cref="OnUpdate"/>.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnFixedUpdate()
    {
    }

    protected virtual void OnFocus(bool hasFocus)
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>For the setters of properties that change the content's size.</summary>
    protected bool SetAndInvalidate<T>(ref T target, T value)
    {
        if (EqualityComparer<T>.Default.Equals(target, value))
        {
            return false;
        }

        target = value;
        node?.InvalidateLayout();
        return true;
    }

    internal bool IsAttached => node is not null;

    private Scheduler Scheduler => (stage ?? Stage.Current).Scheduler;

    internal void AttachTo(Node owner) =>
        node = node is null ? owner : throw new InvalidOperationException($"{this} is already on a node.");

    internal void Create(Stage owner)
    {
        if (stage is null)
        {
            stage = owner;
            owner.Register(this);
            Call(static component => component.OnCreate());
        }
    }

    internal void RefreshEnabled()
    {
        var enabled = stage is not null && Enabled && !IsDestroyed && Node.ActiveInHierarchy;
        if (enabled != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = enabled;
            Call(enabled ? static component => component.OnEnable() : static component => component.OnDisable());
        }
    }

    internal void Start()
    {
        if (!started)
        {
            started = true;
            Call(static component => component.OnStart());
        }
    }

    internal void Update() => CallIfStarted(static component => component.OnUpdate());

    internal void LateUpdate() => CallIfStarted(static component => component.OnLateUpdate());

    internal void FixedUpdate() => CallIfStarted(static component => component.OnFixedUpdate());

    internal void Focus(bool hasFocus) => Call(component => component.OnFocus(hasFocus));

    internal void Pause(bool paused) => Call(component => component.OnPause(paused));

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = false;
        if (stage is not null)
        {
            Call(static component => component.OnDestroy());
        }

        IsDestroyed = true;
    }

    private void CallIfStarted(Action<Component> callback)
    {
        if (started)
        {
            Call(callback);
        }
    }

    private void Call(Action<Component> callback) => Guard.Run(this, callback);
}
