namespace Vesperine.AppCore;

/// <summary>Finishes a collection whose pieces are all found, and pays its reward.</summary>
public sealed class CollectionClaimCommand(int collectionId, ItemReward reward) : Command
{
    public override bool Validate(App app) => app.player.collections.CanClaimCollection(collectionId);

    public override void Execute(App app)
    {
        reward.Apply(app.player);
        app.player.collections.SetFinished(collectionId);
    }

    public override (string name, string value)[] Args() => [Arg("collectionId", collectionId), Arg("reward", reward)];
}
