namespace Vesperine.Framework;

/// <summary>
/// Content that is loaded by address, on a later frame, and whose loading can fail. All of it ships with the game:
/// "Assets/Art/Icons/coin.png" is the art "Icons/coin".
/// </summary>
public static class AssetCatalogue
{
    private const string ArtPrefix = "Assets/Art/";

    public static event Action<Exception>? onError;

    public static Loading<Sprite> LoadSprite(string address) => Load(() => FindSprite(address));

    /// <summary>Makes the picture at the address a child of <paramref name="parent"/>.</summary>
    public static Loading<Node> Instantiate(string address, Node parent) => Load(() =>
    {
        var instance = new Node(address);
        instance.Add<Image>().Sprite = FindSprite(address);
        return parent.IsDestroyed ? instance : parent.AddChild(instance);
    });

    private static Sprite FindSprite(string address) => address.StartsWith(ArtPrefix, StringComparison.Ordinal)
        ? Resources.Sprite(Path.ChangeExtension(address[ArtPrefix.Length..], null))
        : throw new FileNotFoundException($"No asset at address {address}");

    private static Loading<T> Load<T>(Func<T> load) => new Loading<T>(load).OnCompleted(handle =>
    {
        if (handle.Error is { } error)
        {
            onError?.Invoke(error);
        }
    });
}
