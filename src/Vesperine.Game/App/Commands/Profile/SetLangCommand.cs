/*
 * Writes the given language straight into the player's settings and names it in Args.
 */
namespace Vesperine.AppCore;

/// <summary>Stores the player's language.</summary>
public sealed class SetLangCommand(Lang lang) : Command
{
    public override void Execute(App app) => app.player.settings.lang = lang;

    public override (string name, string value)[] Args() => [Arg("lang", lang)];
}
