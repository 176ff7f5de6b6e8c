namespace Vesperine.AppCore;

/// <summary>Pays the reward of a shelf whose collections are all finished.</summary>
public sealed class CollectionShelfClaimCommand(int shelfId, ItemReward reward) : Command
{
    public override bool Validate(App app) => app.player.collections.CanClaimShelf(shelfId);

    public override void Execute(App app)
    {
        reward.Apply(app.player);
        app.player.collections.ClaimShelf(shelfId);
    }

    public override (string name, string value)[] Args() => [Arg("shelfId", shelfId), Arg("reward", reward)];
}
