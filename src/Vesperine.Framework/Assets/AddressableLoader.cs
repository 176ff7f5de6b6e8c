namespace Vesperine.Framework;

/// <summary>Fills its place in a scene with an object from the asset catalogue.</summary>
public sealed class AddressableLoader(string assetAddress) : Component
{
    private static readonly Log log = Log.create<AddressableLoader>();

    private Node? assetObject;

    protected override void OnStart() => Addrs.MustLoad(() => AssetCatalogue.Instantiate(assetAddress, Node), OnCompleteSucceed);

    protected override void OnDestroy()
    {
        assetObject?.Destroy();
        assetObject = null;
    }

    private void OnCompleteSucceed(Loading<Node> handle)
    {
        log.info($"OnCompleteSucceed: {assetAddress}");
        assetObject = handle.Result;
        if (IsDestroyed)
        {
            OnDestroy();
        }
    }
}
