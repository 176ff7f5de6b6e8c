/*
 * Keeps the list of event definitions and drives it from one timer. StartMetaLoader starts a Tick
 * every five seconds; ticks try to load the definitions until that succeeds, and from then on they
 * activate what may start, announce what runs and process delayed purchases. Whether an event runs
 * is decided by combining its definition with the player's record of the same id, which activation
 * creates. Other code either asks for the running events or subscribes to the announcements, which
 * are sent again on later ticks for as long as an event runs.
 */
using System.Collections;
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>
/// Owns the definitions of the live events: loads them once for each launch, activates those that the rules allow, and
/// tells the rest of the game which events run for the player.
/// </summary>
public sealed class HappeningModule : Component
{
    private const float tickSeconds = 5;

    private static readonly Log log = Log.create(nameof(HappeningModule));

    private App app = null!;
    /// <summary>
    /// BuildMetas delivers this list sorted by start, and the queries below take their order from
    /// it.
    /// </summary>
    private List<HappeningMeta> happeningMetas = [];
    /// <summary>
    /// Ticks keep coming while a download is under way, and its retry pauses alone can outlast one
    /// interval; this flag stops a second download from starting beside the first.
    /// </summary>
    private bool isLoadingNow;
    private bool periodicInvokerStarted;

    /// <summary>
    /// True once loading is settled, which includes the mode without events, where the list stays
    /// empty. After a failed download it remains false, and that is what makes a later tick try
    /// again.
    /// </summary>
    public bool metaDownloaded { get; private set; }

    private static string modePath => Path.Combine(Device.DataFolder, "happenings-meta-mode");

    public static HappeningModule Create(App app)
    {
        var module = Scene.Spawn<HappeningModule>();
        module.app = app;
        return module;
    }

    /// <summary>The usable definitions of an events file, the earliest start first. A bad one costs only itself.</summary>
    public static List<HappeningMeta> BuildMetas(HappeningsMetaDto file)
    {
        List<HappeningMeta> metas = [];
        // OfType also drops the null entries that stand for unreadable events, so the constructor
        // below gets real objects only.
        foreach (var dto in (file.events ?? []).OfType<HappeningMetaDto>())
        {
            try
            {
                metas.Add(new HappeningMeta(dto));
            }
            catch (Exception e)
            {
                log.error($"Skipping invalid event {dto.id}:{dto.name}", e);
            }
        }

        metas = [.. metas.Order<HappeningMeta>(new HappeningMetaComparer())];
        // Logged before the unusable definitions are removed, so that comparing this line with the
        // next one shows which ids were dropped.
        log.info($"Events meta downloaded, found events: {string.Join(", ", metas.Select(meta => meta.id))}");
        metas.RemoveAll(meta => !meta.CanBeUsed(log));
        log.info($"Can use events: {string.Join(", ", metas.Select(meta => meta.id))}");
        return metas;
    }

    public void StartMetaLoader()
    {
        if (periodicInvokerStarted)
        {
            log.info("MetaLoader already started");
            return;
        }

        periodicInvokerStarted = true;
        Every(tickSeconds, () => StartRoutine(Tick()));
    }

    /// <summary>Without the mode file, the production events; with any text but "dev" in it, none.</summary>
    public HappeningMetaMode GetHappeningMetaMode()
    {
        if (!File.Exists(modePath))
        {
            return HappeningMetaMode.prod;
        }

        // The comparison is exact: "dev" followed by a line break already counts as other text and
        // switches the events off.
        return File.ReadAllText(modePath) == nameof(HappeningMetaMode.dev) ? HappeningMetaMode.dev : HappeningMetaMode.none;
    }

    public HappeningMeta? GetHappeningMeta(int id) => happeningMetas.Find(meta => meta.id == id);

    /// <summary>
    /// Three conditions must hold: the player has a record, so the event was activated before; the
    /// record is not finished at the given time; and the start has been reached. Otherwise the
    /// result is null.
    /// </summary>
    public ActiveHappening? GetActiveHappening(HappeningMeta meta, DateTimeOffset now) =>
        app.player.happenings.GetOrNull(meta.id) is { } record && !meta.IsFinished(record, now) && meta.start <= now
            ? new ActiveHappening(meta, record)
            : null;

    /// <summary>Evaluated when iterated, the earliest start first.</summary>
    public IEnumerable<ActiveHappening> GetActiveHappenings(DateTimeOffset now, Func<HappeningMeta, bool> predicate)
    {
        // The list is walked live, so a definition added or replaced while a caller is still
        // iterating makes the next step throw.
        foreach (var meta in happeningMetas.Where(predicate))
        {
            if (GetActiveHappening(meta, now) is { } running)
            {
                yield return running;
            }
        }
    }

    public ActiveHappening? GetFirstActiveEventMetaByType(HappeningType type, DateTimeOffset now) =>
        GetActiveHappenings(now, meta => meta.tpe == type).FirstOrDefault();

    /// <summary>Reports the matching events that run now, and then each announcement while the subscriber is enabled.</summary>
    public void ReplayAndSubscribeToActiveHappenings(
        DateTimeOffset now, Func<HappeningMeta, bool> predicate, Node subscriber, Action<ActiveHappening> onActive)
    {
        // Events already running are reported at once, so a late subscriber need not wait for the
        // next tick. Because ticks announce a running event repeatedly, onActive must cope with
        // being called again for the same event.
        foreach (var running in GetActiveHappenings(now, predicate))
        {
            onActive(running);
        }

        UIEventProxy.AddTo(subscriber, e =>
        {
            if (e is HappeningActiveEvent { activeHappening: var running } && predicate(running.meta))
            {
                onActive(running);
            }
        });
    }

    public void ActivateAllHappenings() => Activate(happeningMetas);

    public void ActivateCompetitions() => Activate(happeningMetas.Where(meta => meta.tpe == HappeningType.competition));

    /// <summary>Takes effect at the next launch.</summary>
    public void AdmSetHappeningMetaMode(HappeningMetaMode mode)
    {
        // Production is expressed by the absence of the file, so choosing it deletes the file
        // instead of writing a name.
        if (mode == HappeningMetaMode.prod)
        {
            File.Delete(modePath);
        }
        else
        {
            FileUtils.WriteAllText(modePath, mode.ToString());
        }

        IOUtils.SyncFs();
    }

    /// <summary>
    /// Hands out the module's own list, not a copy, so changes made by the caller take effect here.
    /// </summary>
    public List<HappeningMeta> AdmGetAllEventMetas() => happeningMetas;

    public List<HappeningMetaStatus> AdmGetStatuses() => happeningMetas.ConvertAll(meta => new HappeningMetaStatus(meta));

    /// <summary>Replaces the definition with the same id, or appends it, until the next launch.</summary>
    public void AdmUpdateFakeHappening(HappeningMetaDto dto)
    {
        var meta = new HappeningMeta(dto);
        if (!meta.CanBeUsed(log))
        {
            return;
        }

        // A replacement keeps the position of the definition it replaces, whereas a new id goes to
        // the end of the list.
        var index = happeningMetas.FindIndex(loaded => loaded.id == meta.id);
        if (index < 0)
        {
            happeningMetas.Add(meta);
        }
        else
        {
            happeningMetas[index] = meta;
        }
    }

    /// <summary>Definitions made in the admin panel are not stored, so there are none to load or to remove.</summary>
    public List<HappeningMetaDto> AdmLoadFakeEventsMetaJson() => [];

    public void AdmRemoveFakeHappening(int id) => AdmLoadFakeEventsMetaJson().RemoveAll(dto => dto.id == id);

    private IEnumerator Tick()
    {
        // A tick that finds a download in progress does nothing: it neither loads nor, with
        // metaDownloaded still false, activates. The tick that did the loading continues below and
        // activates straight away.
        if (!metaDownloaded && !isLoadingNow)
        {
            yield return LoadMetas(GetHappeningMetaMode());
        }

        if (metaDownloaded)
        {
            ActivateAllHappenings();
            app.delayedIAPModule.ProcessAllPurchases();
        }
    }

    private IEnumerator LoadMetas(HappeningMetaMode mode)
    {
        if (mode == HappeningMetaMode.none)
        {
            metaDownloaded = true;
            yield break;
        }

        var loader = new HappeningMetaLoader(log);
        isLoadingNow = true;
        // The flag is cleared even when the download throws; left set, it would keep later ticks
        // from ever loading.
        try
        {
            yield return loader.Download(mode);
        }
        finally
        {
            isLoadingNow = false;
        }

        if (loader.loadMetaResult is { } file)
        {
            metaDownloaded = true;
            happeningMetas = BuildMetas(file);
        }
    }

    private void Activate(IEnumerable<HappeningMeta> metas)
    {
        foreach (var meta in metas)
        {
            var message = MaybeActivateHappening(meta);
            // Ticks repeat the same verdict every few seconds, so only a change is logged. A new
            // event gives "Activated event" on one tick, "Active happening" on the next, and then
            // silence until its situation changes.
            if (message != meta.activationMessage)
            {
                log.info(message);
                meta.activationMessage = message;
            }
        }
    }

    /// <returns>The event's situation, for the log.</returns>
    private string MaybeActivateHappening(HappeningMeta meta)
    {
        var now = ServerTime.GetUtcNow();
        // An existing record means the event was activated earlier, so it is announced or reported
        // as finished, but never activated a second time.
        if (app.player.happenings.GetOrNull(meta.id) is { } record)
        {
            if (meta.IsFinished(record, now))
            {
                return record.finished ? $"Happening finished, not activating {meta}" : $"Happening finished by date {meta}";
            }

            Announce(meta);
            return $"Active happening {meta}";
        }

        var verdict = meta.CanActivateNewEventNonDuplicated(app, now);
        // The left side carries the reason for a refusal, which goes into the log text.
        if (verdict.IsLeft)
        {
            return $"Cannot activate new event right now: {verdict.GetLeft()}, {meta}";
        }

        meta.ActivateNewHappening(app);
        // Has to follow the activation, because Announce looks up the player's record for this
        // event.
        Announce(meta);
        return $"Activated event {meta}";
    }

    private void Announce(HappeningMeta meta) =>
        UIEventManager.OnEvent(new HappeningActiveEvent(new ActiveHappening(meta, app.player.happenings.Get(meta.id))));
}
