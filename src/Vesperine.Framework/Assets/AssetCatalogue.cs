namespace Vesperine.Framework;

/// <summary>
/// Content that is loaded on a later frame, and whose loading can fail. All of it ships with the game.
/// </summary>
public static class AssetCatalogue
{
    public static event Action<Exception>? onError;

    public static Loading<Sprite> LoadSprite(Art art) => Load(art.Load);

    /// <summary>Makes the picture a child of <paramref name="parent"/>.</summary>
    public static Loading<Node> Instantiate(Art art, Node parent) => Load(() =>
    {
        var instance = new Node(art.path);
        instance.Add<Image>().Sprite = art.Load();
        return parent.IsDestroyed ? instance : parent.AddChild(instance);
    });

    private static Loading<T> Load<T>(Func<T> load) => new Loading<T>(load).OnCompleted(handle =>
    {
        if (handle.Error is { } error)
        {
            onError?.Invoke(error);
        }
    });
}
