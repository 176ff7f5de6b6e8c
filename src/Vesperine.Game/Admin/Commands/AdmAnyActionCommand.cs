using Vesperine.AppCore;

namespace Vesperine.Admin;

/// <summary>Runs any change of the player as a command, so that it is journaled and saved.</summary>
public sealed class AdmAnyActionCommand(Action action) : AdmCommand
{
    public static void Run(App app, Action action) => app.commands.ExecuteOrFail(new AdmAnyActionCommand(action));

    public override void Execute(App app) => action();
}
