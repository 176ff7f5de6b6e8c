using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.Analytics;

/// <summary>
/// The folder in which events wait for upload: one numbered file for each closed batch, and a state file with the counters
/// and the open batch. No failure of the disk leaves this class, because its callers are in the middle of commands.
/// </summary>
public sealed class BatchStore
{
    private static readonly TimeSpan batchMaxLifetime = TimeSpan.FromSeconds(60);

    // Dates and decimals must come back as the texts that were written.
    private static readonly JsonSerializerSettings verbatim = new()
    {
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Decimal,
    };

    private readonly BatchStoreLayout layout;
    private readonly Log log;
    private readonly string folder;
    private Batch? currentBatch;
    private long lastBatchId;
    private long lastEventId;

    public BatchStore(BatchStoreLayout layout, Log log)
    {
        this.layout = layout;
        this.log = log;
        folder = DataFolder.PathOf(layout.persistentDirectoryName);
        RestoreState();
        CatchUpWithFiles();
    }

    public bool isCurrentBatchReady => currentBatch?.IsReadyToSend(Time.UtcNow) ?? false;

    public long NextEventId() => ++lastEventId;

    /// <summary>
    /// Adds to the open batch, in memory only: follow it with <see cref="FinalizeBatch"/> or a write of the state.
    /// </summary>
    public void Append(JObject evt)
    {
        currentBatch ??= new Batch(++lastBatchId, []) { readyToSendTime = Time.UtcNow + batchMaxLifetime };
        currentBatch.events.Add(evt);
    }

    /// <summary>
    /// Closes the open batch and returns it, or null when no file came of it. A batch that can't be written stays open, in
    /// memory and in the state file if that can be written, and goes with the next event or check.
    /// </summary>
    public Batch? FinalizeBatch()
    {
        var batch = currentBatch;
        if (batch is null)
        {
            return null;
        }

        var written = TryWrite(FileNameOf(batch), ToJson(batch));
        if (written)
        {
            currentBatch = null;
        }

        WriteCurrentState();
        return written ? batch : null;
    }

    public void WriteCurrentState()
    {
        var state = new JObject();
        if (currentBatch is not null || layout.writesNulls)
        {
            state[nameof(currentBatch)] = currentBatch is null ? null : ToJson(currentBatch);
        }

        state[nameof(lastBatchId)] = lastBatchId;
        state[nameof(lastEventId)] = lastEventId;
        TryWrite(layout.currentBatchFileName, state);
    }

    /// <summary>
    /// The oldest batches that fit into one request, by file name. Touches only files, so any thread may call it.
    /// </summary>
    public OrderedDictionary<string, Batch> GetNextBatchesToSend()
    {
        var batches = new OrderedDictionary<string, Batch>();
        var eventCount = 0;
        foreach (var (name, number) in ListBatchFiles())
        {
            if (ReadOrDiscard(name, number) is { } batch)
            {
                eventCount += batch.events.Count;
                if (eventCount > Batch.maxBatchSize && batches.Count > 0)
                {
                    break;
                }

                batches.Add(name, batch);
            }
        }

        return batches;
    }

    /// <returns>False when a file is still there.</returns>
    public bool DeleteBatchFiles(IEnumerable<string> names)
    {
        var allGone = names.All(TryDelete);
        IOUtils.SyncFs();
        return allGone;
    }

    private static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static string FileNameOf(Batch batch) => batch.batchId.ToString(CultureInfo.InvariantCulture);

    private static List<JObject>? EventsOf(JToken? batch) =>
        (batch as JObject)?["events"] is JArray events ? [.. events.OfType<JObject>()] : null;

    private JObject ToJson(Batch batch) => new()
    {
        ["batchId"] = batch.batchId,
        [layout.attemptMember] = 0,
        ["events"] = new JArray(batch.events),
    };

    private void RestoreState()
    {
        try
        {
            if (File.Exists(PathOf(layout.currentBatchFileName)) && Read(layout.currentBatchFileName) is { } state)
            {
                var open = state[nameof(currentBatch)];
                (lastBatchId, lastEventId, currentBatch) = (
                    state.Value<long>(nameof(lastBatchId)),
                    state.Value<long>(nameof(lastEventId)),
                    EventsOf(open) is { Count: > 0 } events ? new Batch(open!.Value<long>("batchId"), events) : null);
            }
        }
        catch (Exception error)
        {
            log.error($"Got exception deserializing current state from file: {error}");
        }
    }

    // The state file may be lost, or older than the batch files; a number that is in use must not be given out again.
    private void CatchUpWithFiles()
    {
        var files = ListBatchFiles();
        if (files.Exists(file => file.number == currentBatch?.batchId))
        {
            currentBatch = null;
        }

        if (files is [.., var (name, number)] && number >= lastBatchId)
        {
            lastBatchId = number;
            if (ReadOrDiscard(name, number)?.events is [.., var newest] && newest["eventId"] is JValue { Value: long eventId })
            {
                lastEventId = Math.Max(lastEventId, eventId);
            }
        }
    }

    private List<(string name, long number)> ListBatchFiles()
    {
        var files = new List<(string name, long number)>();
        try
        {
            foreach (var path in Directory.Exists(folder) ? Directory.EnumerateFiles(folder) : [])
            {
                var name = Path.GetFileName(path);
                if (long.TryParse(name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
                {
                    files.Add((name, number));
                }
            }
        }
        catch (Exception error) when (IsDiskError(error))
        {
            log.warn($"Cannot list {folder}: {error.Message}");
        }

        files.Sort((a, b) => a.number.CompareTo(b.number));
        return files;
    }

    private Batch? ReadOrDiscard(string name, long number)
    {
        var path = PathOf(name);
        try
        {
            var json = Read(name);
            if (EventsOf(json) is { } events)
            {
                return new Batch(number, events);
            }

            log.warn(json is null
                ? $"File {path} deserialized to null. Deleting file."
                : $"batch.events are null in {path}. Deleting file.");
        }
        catch (Exception error) when (error is JsonException or InvalidCastException)
        {
            log.warn($"File {path} is not a batch: {error.Message} Deleting file.");
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // It has been sent meanwhile, or can't be read just now; neither says that it is damaged.
            log.info($"Skipping {path}: {error.Message}");
            return null;
        }

        TryDelete(name);
        return null;
    }

    private string PathOf(string name) => Path.Join(folder, name);

    private JObject? Read(string name) => JsonConvert.DeserializeObject<JObject>(File.ReadAllText(PathOf(name)), verbatim);

    private bool TryWrite(string name, JObject content) =>
        Attempt("write", name, path => FileUtils.WriteAllText(path, content.ToString(Formatting.None), flushToDisk: false));

    private bool TryDelete(string name) => Attempt("delete", name, File.Delete);

    private bool Attempt(string verb, string name, Action<string> change)
    {
        try
        {
            change(PathOf(name));
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            log.warn($"Cannot {verb} {PathOf(name)}: {error.Message}");
            return false;
        }
    }
}
