using Vesperine.AppCore;
using Vesperine.Protocol;

namespace Vesperine.Play;

/// <summary>
/// Asks the level server which pictures come next, downloads them, and keeps their files until they are played or no longer
/// offered. The pending pictures survive a restart.
/// </summary>
public sealed class PictureManager
{
    /// <summary>The heights in pixels at which the static server offers pictures.</summary>
    private static readonly int[] availableSizesSorted = [531, 637, 743, 849, 955, 1061, 1167, 1274, 1380, 1486, 1592];
    private static readonly Log log = Log.create<PictureManager>();

    public readonly int pictureSize = FindBestSize((int)Display.PixelSize.Y);
    public string? userId;

    private readonly string savedStatePath = Path.Combine(Constants.levelDir, "picture-manager-state.json");
    private List<PicLevel> pics = [];

    /// <summary>Numbers the loads, so that one which answers late can tell that it is no longer wanted.</summary>
    private int currentLoad;

    public PictureManager() => LoadState();

    public bool initialized => userId != null;

    /// <summary>
    /// Yields the level's pictures with sound files on disk. The server is asked every time; only downloads are saved.
    /// A load that a later one or <see cref="CancelLoading"/> overtakes fails and leaves the pending pictures alone.
    /// </summary>
    public Async<PicLevel[]> LoadPicLevels(LevelMetaIap level, PicIndex startPicIndex) => Async.Ready.FollowedBy(() =>
    {
        var load = ++currentLoad;
        return LoadPicLevelMetas(level, startPicIndex, load).FollowedBy(() =>
        {
            var cached = pics.Count(pic => pic.IsLoaded());
            return Async.WhenAll([.. pics.Select(pic => MaybeLoadPicLevel(pic, load))]).AndThen(loaded =>
            {
                log.info($"[SUCCESS] Levels from cache: {cached}, loaded: {loaded.Length - cached}");
                return loaded;
            });
        });
    });

    public void CancelLoading() => currentLoad++;

    /// <summary>Drops a played picture and all before it, and answers the place of the next one.</summary>
    public PicIndex GetNextPicIndexAndClearLevels(PicIndex picIndex)
    {
        var position = pics.FindIndex(pic => pic.picIndex == picIndex);
        var used = position < 0 ? pics.Count : position + 1;
        pics[..used].ForEach(ClearUsedLevel);
        pics = pics[used..];
        SaveState();
        return pics is [var next, ..] ? next.picIndex : picIndex.WithPicIncremented();
    }

    internal static int FindBestSize(int screenHeight) =>
        availableSizesSorted.FirstOrDefault(size => size >= screenHeight, availableSizesSorted[^1]);

    private static void ClearUsedLevel(PicLevel pic)
    {
        pic.Clear();
        log.info($"Cleared level data {pic}");
    }

    private Async<Unit> LoadPicLevelMetas(LevelMetaIap level, PicIndex start, int load)
    {
        log.info($"Loading level metas level id:{level.levelId}, start:{start}");
        var version = $"{Constants.clientVersion}";
        var request = new LevelReqDto
        {
            clientVersion = version,
            loop = start.loop,
            pic = start.pic,
            picCount = level.totalPicCount,
            diffCount = level.diffs,
            picDifficulties = level.picDifficulties.Count > 0 ? [.. level.picDifficulties] : null,
            hash = LevelRequestHash.Compute(
                Constants.tesselAppId, $"{userId}", level.levelId, version, start.loop, start.pic,
                level.totalPicCount, level.diffs, level.picDifficulties, GameSettings.current.keys),
        };

        return EngineHttpClient.instance
            .PostJson<LevelReqDto, LevelRespDto>(Constants.levelUrl($"{userId}", level.levelId), request, log: true)
            .AndThen(reply =>
            {
                if (load != currentLoad)
                {
                    throw new OperationCanceledException($"The pictures of level {level.levelId} are no longer wanted");
                }

                ReplacePics([.. (reply.pics ?? []).Select(dto => new PicLevel(dto))]);
            });
    }

    private void ReplacePics(List<PicLevel> newPics)
    {
        pics.FindAll(old => !newPics.Exists(old.HasSameFiles)).ForEach(ClearUsedLevel);
        pics = newPics;
        SaveState();
    }

    private Async<PicLevel> MaybeLoadPicLevel(PicLevel pic, int load)
    {
        var files = Async.FromResult(pic);
        if (!pic.IsLoaded())
        {
            log.info($"Loading level {pictureSize}/{pic}");
            files = pic.Load(EngineHttpClient.instance, pictureSize);
        }

        return files.FollowedBy(() => load == currentLoad ? CheckFiles(pic, load) : DropLateFiles(pic));
    }

    /// <summary>Reads all three files, and deletes a damaged set so that the retry fetches it again.</summary>
    private Async<PicLevel> CheckFiles(PicLevel pic, int load) => new((onSound, onDamaged) => Work.Run(
        () =>
        {
            var data = PictureData.FromPicLevel(pic);
            data.LoadTemporaryTexture(0, _ => data.LoadTemporaryTexture(1, _ => { }));
            return pic;
        },
        onSound,
        error =>
        {
            if (load == currentLoad)
            {
                pic.Clear();
            }

            onDamaged(error);
        }));

    /// <summary>Files that arrive after their picture has left the pending list would never be deleted otherwise.</summary>
    private Async<PicLevel> DropLateFiles(PicLevel pic)
    {
        if (!pics.Exists(pic.HasSameFiles))
        {
            pic.Clear();
        }

        return Async.FromException<PicLevel>(new OperationCanceledException($"The picture {pic} is no longer wanted"));
    }

    private void SaveState()
    {
        var state = new PicManagerStateDto { levels = [.. pics.Select(pic => pic.ToDto())] };

        // Losing this file costs a download at worst, which is not worth a stalled frame at the find that ends a picture.
        FileUtils.WriteAllText(savedStatePath, JsonHelper.SerializeToString(state), flushToDisk: false);
    }

    private void LoadState()
    {
        if (!File.Exists(savedStatePath))
        {
            return;
        }

        try
        {
            var state = JsonHelper.Deserialize<PicManagerStateDto>(File.ReadAllText(savedStatePath));
            pics = [.. (state?.levels ?? []).Select(dto => new PicLevel(dto))];
            log.info($"Loaded state with {pics.Count} levels");
        }
        catch (Exception ex)
        {
            log.warn($"Error loading PicManagerStateDto from {savedStatePath}: {ex}");
        }
    }
}
