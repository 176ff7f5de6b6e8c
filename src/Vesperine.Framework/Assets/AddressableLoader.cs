/*
 * Starts a repeatable load on start, keeps the resulting node and destroys it along with the
 * component.
 */
namespace Vesperine.Framework;

/// <summary>Fills its place in a scene with an object from the asset catalogue.</summary>
public sealed class AddressableLoader(Art art) : Component
{
    private static readonly Log log = Log.create<AddressableLoader>();

    private Node? assetObject;

    protected override void OnStart() => Addrs.MustLoad(() => AssetCatalogue.Instantiate(art, Node), OnCompleteSucceed);

    protected override void OnDestroy()
    {
        assetObject?.Destroy();
        assetObject = null;
    }

    private void OnCompleteSucceed(Loading<Node> handle)
    {
        log.info($"OnCompleteSucceed: {art}");
        assetObject = handle.Result;
        // The load can outlast this component; cleanup then has to run again, because the first
        // run found assetObject still null.
        if (IsDestroyed)
        {
            OnDestroy();
        }
    }
}
