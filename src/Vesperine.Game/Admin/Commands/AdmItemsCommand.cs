using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Any change of the player's belongings.</summary>
public sealed class AdmItemsCommand(Action<Player> action) : AdmCommand
{
    public override void Execute(App app) => action(app.player);
}
