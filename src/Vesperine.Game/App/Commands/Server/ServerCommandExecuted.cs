namespace Vesperine.AppCore;

/// <summary>Remembers the id of a pushed command, which also tells the server to stop sending it.</summary>
public sealed class ServerCommandExecuted(string commandId) : Command
{
    public override void Execute(App app) => app.player.serverCommands.Add(commandId);

    public override (string name, string value)[] Args() => [Arg("commandId", commandId)];

    public override string ToString() => $"{base.ToString()} {commandId}";
}
