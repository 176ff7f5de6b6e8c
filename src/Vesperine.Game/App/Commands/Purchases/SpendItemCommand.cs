namespace Vesperine.AppCore;

/// <summary>Takes an amount of an item, if the player has it.</summary>
public sealed class SpendItemCommand(ItemId itemId, int amount) : Command
{
    public override bool Validate(App app) => itemId.GetAmount(app) >= amount;

    public override void Execute(App app) => app.player.items.AddAmount(itemId, -amount);

    public override (string name, string value)[] Args() => [Arg("itemId", itemId), Arg("amount", amount)];

    public override string ToString() => $"CommandName: {GetType()} resourceId: {itemId} amount: {amount}";
}
