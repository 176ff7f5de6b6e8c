using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Forgets the nick and the built-in avatar.</summary>
public sealed class AdmClearSocialCommand : AdmCommand
{
    public override void Execute(App app) => app.player.social.Clear();
}
