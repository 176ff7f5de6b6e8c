using System.Text.Json;

namespace Vesperine.Backend.Events;

/// <summary>A live event that comes round at a fixed period. Days are UTC days, counted from a Monday.</summary>
/// <param name="Number">The last two digits of its occurrences' ids. Records hold those ids: never renumber it.</param>
/// <param name="Type">The kind of event, which is also the name of its block in the events file.</param>
/// <param name="OpenDays">How long after its start a player can join; for a competition, how long rivals score.</param>
/// <param name="ClosingDays">How long after that it ends.</param>
/// <param name="Variants">The blocks that its occurrences take in turn.</param>
/// <param name="Minutes">How long it lasts for a player from joining; 0 for "until it ends".</param>
public sealed record EventSeries(
    int Number,
    string Type,
    string Name,
    int FirstDay,
    int EveryDays,
    int OpenDays,
    int ClosingDays,
    JsonElement[] Variants,
    int Minutes = 0);
