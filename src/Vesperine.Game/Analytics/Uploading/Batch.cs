using Newtonsoft.Json.Linq;

namespace Vesperine.Analytics;

/// <summary>
/// Events that are stored, or sent, together. They are held as JSON, so a trip through the disk changes nothing.
/// </summary>
public sealed class Batch(long batchId, List<JObject> events)
{
    public const int maxBatchSize = 100;

    public long batchId { get; } = batchId;

    public List<JObject> events { get; } = events;

    /// <summary>When an open batch closes by age. It is not stored, so a restored batch is ready at once.</summary>
    public DateTime? readyToSendTime { get; init; }

    /// <summary>One batch with all the events, under the smallest of the numbers; null for none.</summary>
    public static Batch? UniteBatches(IReadOnlyCollection<Batch> batches) =>
        batches.Count == 0 ? null : new(batches.Min(batch => batch.batchId), [.. batches.SelectMany(batch => batch.events)]);

    public bool IsReadyToSend(DateTime now) => events.Count > 0 && (events.Count >= maxBatchSize || !(now < readyToSendTime));
}
