namespace Vesperine.Engine;

/// <summary>A tree that is loaded beside the rest and activated later; and, statically, the roots of the stage.</summary>
public sealed class Scene
{
    private Scene(string name, Node root) => (Name, Root) = (name, root);

    public static IReadOnlyList<Node> Roots => Stage.Current.Roots;

    public string Name { get; }
    public Node Root { get; }

    /// <summary>Puts a detached tree on the stage as a root, and returns it.</summary>
    public static T Add<T>(T root)
        where T : IHasNode
    {
        Stage.Current.AddRoot(root.Node);
        return root;
    }

    /// <summary>Puts a component on the stage on a root of its own that outlives scene loads; for services.</summary>
    public static T Spawn<T>(string? name = null)
        where T : Component, new() => Add(new Node(name ?? typeof(T).Name) { KeptAcrossScenes = true }).Add<T>();

    /// <summary>The components of a type on the whole stage, in hierarchy order.</summary>
    public static IEnumerable<T> FindAll<T>(bool includeInactive = false)
        where T : class =>
        Roots.Where(root => includeInactive || root.Active).ToArray().SelectMany(root => root.FindAll<T>(includeInactive));

    public static T? Find<T>(bool includeInactive = false)
        where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    public static Node? Find(string name) => Roots.Select(root => root.Find(name)).FirstOrDefault(node => node is not null);

    /// <summary>Replaces every root that is not <see cref="Node.KeptAcrossScenes"/> by a new one.</summary>
    public static void Load(Node root)
    {
        foreach (var old in Roots.Where(node => !node.KeptAcrossScenes))
        {
            old.Destroy();
        }

        Add(root);
    }

    /// <summary>Builds a scene on a later frame. It stays off the stage until it is activated.</summary>
    public static Loading<Scene> LoadAdditive(string name, Func<Node> build) => new(() => new Scene(name, build()));

    public Loading<Scene> Activate() => new(() =>
    {
        Add(Root);
        return this;
    });

    public Loading<Scene> Unload() => new(() =>
    {
        Root.DestroyNow();
        return this;
    });
}
