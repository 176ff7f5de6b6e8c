using Vesperine.AppCore;

namespace Vesperine.Play;

/// <summary>One picture of a session: where its images are, all its differences, and those that are played.</summary>
public sealed class PictureData
{
    private static readonly Log log = Log.create<PictureData>();

    public readonly PicIndex picIndex;

    /// <summary>The unchanged image, then the changed one.</summary>
    public readonly string[] picPaths;

    /// <summary>Sorted by id.</summary>
    public readonly List<PictureRegion> allRegions;

    /// <summary>The server's choice: not ids, as elsewhere, but positions in <see cref="allRegions"/>, from 1.</summary>
    public readonly List<int> regionIndices;
    public readonly int picId;
    public readonly int picRevision;
    public readonly int origWidth;
    public readonly int origHeight;

    /// <summary>Made when the picture is first shown, since its files are gone by the time of the results.</summary>
    public Texture? thumbnail;
    public int textureWidth;
    public int textureHeight;

    public PictureData(
        PicIndex picIndex, string[] picPaths, List<PictureRegion> allRegions, int picId, int picRevision,
        int origWidth, int origHeight, List<int> regionIndices)
    {
        this.picIndex = picIndex;
        this.picPaths = picPaths;
        this.allRegions = allRegions;
        this.picId = picId;
        this.picRevision = picRevision;
        this.origWidth = origWidth;
        this.origHeight = origHeight;
        this.regionIndices = regionIndices;
        allRegions.Sort((a, b) => a.regionId.CompareTo(b.regionId));
    }

    /// <summary>The differences played in this session; see <see cref="SelectRegions"/>.</summary>
    public List<PictureRegionData> regions { get; set; } = [];

    /// <summary>Reads a downloaded picture's description, and fails when it leaves nothing to find.</summary>
    public static PictureData FromPicLevel(PicLevel picLevel)
    {
        Requirements.Require(picLevel.IsLoaded(), "picLevel isn't loaded");
        var structure = PictureStructure.FromDto(PictureStructure.ReadDto(picLevel.localJsonPath), picLevel);
        var data = new PictureData(
            picLevel.picIndex, [picLevel.localFirstPath, picLevel.localSecondPath], structure.regions,
            picLevel.id, picLevel.revision, structure.origWidth, structure.origHeight, picLevel.diffs);
        return data.ChosenRegions().Any() ? data : throw new InvalidDataException($"No difference to find in {picLevel}");
    }

    public void SelectRegions(PlaySessionInfo sessionInfo)
    {
        log.info($"Selected diffs: [{string.Join(",", regionIndices)}], allRegions: {allRegions.Count}, " +
            $"diffs: {sessionInfo.level.diffs}, picIndex: {picIndex}");
        if (regionIndices.Count > allRegions.Count)
        {
            log.error("Not enough diff in level data.");
        }

        regions = [.. ChosenRegions().Select(region =>
            new PictureRegionData(region, targetTextureIdx: sessionInfo.randomizePicForRegions ? Rng.Range(0, 2) : 1))];
    }

    /// <summary>The ids of the played differences.</summary>
    public IEnumerable<int> RegionIndices() => regions.Select(region => region.pictureRegion.regionId);

    /// <summary>Decodes one of the two images for the length of a call. Safe on any thread.</summary>
    public void LoadTemporaryTexture(int textureIdx, Action<Texture> body)
    {
        using var texture = Texture.Decode(File.ReadAllBytes(picPaths[textureIdx]));
        body(texture);
    }

    /// <summary>Decodes both images at once, the second on another thread, for the length of a call.</summary>
    public void LoadTemporaryTextures(Action<Texture, Texture> body)
    {
        var decoding = Task.Run(() => Texture.Decode(File.ReadAllBytes(picPaths[1])));
        Texture? second = null;
        try
        {
            LoadTemporaryTexture(0, first => body(first, second = decoding.GetAwaiter().GetResult()));
        }
        finally
        {
            if (second is not null)
            {
                second.Dispose();
            }
            else
            {
                // The first failed: the second is let go whenever it is done.
                decoding.ContinueWith(
                    done => done.Result.Dispose(),
                    CancellationToken.None,
                    TaskContinuationOptions.OnlyOnRanToCompletion,
                    TaskScheduler.Default);
            }
        }
    }

    public void DestroyThumbnail()
    {
        thumbnail?.Dispose();
        thumbnail = null;
    }

    /// <summary>A position that names no region, or names one again, loses only itself.</summary>
    private IEnumerable<PictureRegion> ChosenRegions() => regionIndices
        .Take(allRegions.Count)
        .Where(position => position >= 1 && position <= allRegions.Count)
        .Distinct()
        .Select(position => allRegions[position - 1]);
}
