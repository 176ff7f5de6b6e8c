namespace Vesperine.Framework;

/// <summary>Screen-space UI. The engine itself routes input and scales to the window, so the shared objects are light.</summary>
public static class UIOverlay
{
    /// <summary>A view that maps world points onto the screen one to one.</summary>
    public static Camera? camera { get; private set; }

    public static void Init()
    {
        Shared("UIEventSystem");
        camera = Shared("UICamera").Camera ??= new Camera { Position = Display.Size / 2, ViewHeight = Display.Size.Y };
    }

    public static T Create<T>(Node? parent = null)
        where T : Component => PrepareForOverlay(Prefabs.Create<T>(parent));

    public static T PrepareForOverlay<T>(T screen)
        where T : Component
    {
        screen.Node.Camera = null;
        EnableScaler(screen);
        return screen;
    }

    /// <summary>Makes a node follow the window's size.</summary>
    public static void EnableScaler(Node node) => node.Fill();

    private static Node Shared(string name) => Scene.Find(name) ?? Scene.Add(new Node(name) { KeptAcrossScenes = true });
}
