/*
 * Keeps command ids in arrival order, so a caller asks IsExecuted before running a command and
 * records it with Add, which requires an id not yet in the list.
 */
namespace Vesperine.AppCore;

/// <summary>The ids of the last server-pushed commands, which keep a repeated push from paying twice.</summary>
public sealed class PlayerServerCommands(ServerCommandsDto? dto)
{
    public const int KeepLastCommands = 10;

    public readonly List<string> executed = [.. dto?.executed ?? []];

    public ServerCommandsDto? ToDto() => executed.Count == 0 ? null : new() { executed = [.. executed] };

    public bool IsExecuted(string commandId) => executed.Contains(commandId);

    public void Add(string commandId)
    {
        Requirements.Require(!IsExecuted(commandId), "Already executed this command");
        executed.Add(commandId);
        // The oldest ids sit at the front: an eleventh id removes one there, while with ten or
        // fewer the count is zero and nothing goes.
        executed.RemoveRange(0, Math.Max(0, executed.Count - KeepLastCommands));
    }
}

public sealed class ServerCommandsDto
{
    public List<string>? executed;
}
