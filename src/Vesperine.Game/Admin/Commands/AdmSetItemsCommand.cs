using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Sets an item's amount, or adds to it.</summary>
public sealed class AdmSetItemsCommand(ItemId itemId, int value, bool add) : AdmCommand
{
    public override void Execute(App app)
    {
        if (add)
        {
            app.player.items.AddAmount(itemId, value);
        }
        else
        {
            app.player.items.SetAmount(itemId, value);
        }
    }
}
