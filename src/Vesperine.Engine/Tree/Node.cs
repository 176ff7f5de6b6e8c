namespace Vesperine.Engine;

/// <summary>
/// A named object of the scene tree: a rectangle with children and components. A new node is detached and inert. Its
/// components come to life when it joins the stage, as a root (<see cref="Scene.Add"/>) or under a node that is there.
/// </summary>
public sealed partial class Node : IHasNode
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public Node(string name = "", params ReadOnlySpan<Node?> children)
    {
        Name = name;
        foreach (var child in children)
        {
            child?.SetParent(this);
        }
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public Node Root => Parent?.Root ?? this;
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool IsOnStage => Stage is not null;

    /// <summary>True once the frame in which <see cref="Destroy"/> was called has ended.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own switch. An inactive node and all below it are not drawn, hit, laid out or updated.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active != value)
            {
                active = value;
                InvalidateLayout();
                RefreshEnabled();
            }
        }
    }

    public bool ActiveInHierarchy => active && !IsDestroyed && (Parent?.ActiveInHierarchy ?? IsOnStage);

    /// <summary>Multiplies the opacity of everything drawn here and below.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls here and below ignore input but still block what lies behind them.</summary>
    public bool Interactable { get; set; } = true;

    public bool InteractableInHierarchy => Interactable && (Parent?.InteractableInHierarchy ?? true);

    /// <summary>Whether the pointer hits this rectangle. Controls switch it on for themselves.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Lets the pointer pass through this node and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Confines the drawing and the hits of the children to this rectangle.</summary>
    public bool Clips { get; set; }

    public float ClipRadius { get; set; }

    /// <summary>The draw order of a root; within a layer, later roots lie in front.</summary>
    public Layer Layer { get; set; } = Layer.Screens;

    /// <summary>Makes a root a world that is seen through this camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Whether a root survives <see cref="Scene.Load"/>.</summary>
    public bool KeptAcrossScenes { get; set; }

    /// <summary>The place among the parent's children; later ones are drawn in front.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                InvalidateLayout();
            }
        }
    }

    /// <summary>The names from the root down, joined by " > ".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path} > {Name}";

    Node IHasNode.Node => this;

    internal Stage? Stage { get; private set; }

    private List<Node>? Siblings => Parent?.children ?? Stage?.Roots;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this node under another, keeping its local placement. Null makes a live node a root.</summary>
    public void SetParent(Node? parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot be moved under itself.");
        }

        Unlink();
        Parent = parent;
        Siblings?.Add(this);
        InvalidateLayout();
        if (parent?.Stage is { } stage)
        {
            Enter(stage);
        }
        else
        {
            RefreshEnabled();
        }
    }

    /// <summary>Appends a child, given as a node or as one of its components, and returns it.</summary>
    public T AddChild<T>(T child)
        where T : IHasNode
    {
        child.Node.SetParent(this);
        return child;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.AttachTo(this);
        components.Add(component);
        InvalidateLayout();
        if (Stage is not null)
        {
            component.Create(Stage);
            component.RefreshEnabled();
        }

        return component;
    }

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The components of a type here and below, in hierarchy order.</summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class => Descendants(includeInactive).SelectMany(node => node.components.OfType<T>());

    public T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>The first node of that name here or below, active or not.</summary>
    public Node? Find(string name) => Descendants(includeInactive: true).FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all below it, in hierarchy order.</summary>
    public List<Node> Descendants(bool includeInactive = false)
    {
        List<Node> found = [];
        Collect(this);
        return found;

        void Collect(Node node)
        {
            found.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.active)
                {
                    Collect(child);
                }
            }
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Destroys this node and all below it at the end of the frame, or after a delay in seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (Stage is null)
        {
            DestroyNow();
        }
        else if (delay > 0)
        {
            Stage.Scheduler.After(this, delay, () => Destroy());
        }
        else
        {
            Stage.DestroyAtEndOfFrame(this);
        }
    }

    /// <summary>Hides the children at once, so that layouts forget them, and destroys them at the end of the frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Active = false;
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal void Enter(Stage stage)
    {
        var nodes = Descendants(includeInactive: true);
        nodes.ForEach(node => node.Stage = stage);
        CreateComponents(stage);
        RefreshEnabled();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        active = false;
        RefreshEnabled();
        var nodes = Descendants(includeInactive: true);
        foreach (var component in nodes.SelectMany(node => node.components).ToArray())
        {
            component.DestroyNow();
        }

        nodes.ForEach(node => node.IsDestroyed = true);
        Unlink();
        Parent = null;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    private void Unlink()
    {
        Siblings?.Remove(this);
        Parent?.InvalidateLayout();
    }

    // Children first, so that a component finds its parts ready. Callbacks may change the tree, hence the copies.
    private void CreateComponents(Stage stage)
    {
        foreach (var child in children.ToArray())
        {
            child.CreateComponents(stage);
        }

        foreach (var component in components.ToArray())
        {
            component.Create(stage);
        }
    }

    private void RefreshEnabled()
    {
        if (Stage is null)
        {
            return;
        }

        foreach (var component in FindAll<Component>().ToArray())
        {
            component.RefreshEnabled();
        }
    }
}
