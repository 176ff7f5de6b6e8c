namespace Vesperine.AppCore;

/// <summary>Validates, executes, journals and saves commands. A command may run further commands while it executes.</summary>
public sealed class CommandExecutor(App app)
{
    private long lastExecTime = DeviceSeconds();

    public bool Validate(Command command) => command.Validate(app);

    /// <summary>Runs the command, unless it refuses; the caller handles a refusal.</summary>
    public bool CheckAndExecute(Command command)
    {
        if (!Validate(command))
        {
            return false;
        }

        Execute(command);
        Save();
        return true;
    }

    /// <summary>Runs a command whose refusal would be a programming error.</summary>
    public void ExecuteOrFail(Command command) => ExecuteAllOrFail(command);

    /// <summary>Runs commands with one save after the last, so that the file and the server get all of them or none.</summary>
    public void ExecuteAllOrFail(params ReadOnlySpan<Command> commands)
    {
        foreach (var command in commands)
        {
            Requirements.Require(Validate(command), () => $"Command {command} validation failed");
            Execute(command);
        }

        Save();
    }

    // Not the server's time, which jumps when the first reply sets the offset.
    private static long DeviceSeconds() => (ServerTime.GetTimeUnixMillis() - ServerTime.GetOffset()) / 1000;

    private void Execute(Command command)
    {
        app.playerPatch.DoPatchAware(command, () =>
        {
            CountTimeInGame();
            command.Execute(app);
        });
        EngineLog.Info($"| Command: {command}");
    }

    private void CountTimeInGame()
    {
        var now = DeviceSeconds();
        var tracking = app.player.tracking;
        tracking.timeInGame = int.CreateSaturating(tracking.timeInGame + Math.Max(0, now - lastExecTime));
        lastExecTime = now;
    }

    private void Save() => app.player.SavePlayerProgress(syncToServer: true, forceSync: false);
}
