using System.Text.Json;
using Vesperine.Backend.Events;

namespace Vesperine.Backend.Competitions;

/// <summary>
/// The rules of one competition that matter to the backend; its rewards and league changes are the game's business.
/// </summary>
internal sealed record Competition(
    int Kind, int GroupSize, string Target, Competition.Qualification MinGoal, JsonElement[] Leagues)
{
    public const string EventType = "competition";

    public bool CountsStars => Target == "star";

    public static Competition Of(Occurrence occurrence) => occurrence.Block.Deserialize<Competition>(Wire.Options)!;

    public sealed record Qualification(int Goal);
}
