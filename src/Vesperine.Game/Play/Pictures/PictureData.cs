using System.Diagnostics.CodeAnalysis;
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

    private Task<ComposedSides>? preparedSides;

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

    /// <summary>
    /// Starts decoding the two images and composing both sides of the board from them, on other threads, so that showing
    /// the picture later leaves its frame little to do. Nothing new starts while they are on the way or not yet taken.
    /// </summary>
    public void PrepareSides() => preparedSides ??= Work.Start(ComposeSides);

    /// <summary>
    /// The unchanged image with this side's changes pasted in, for side 0 and side 1: those of <see cref="PrepareSides"/>,
    /// or composed now. They are the caller's to dispose. The first time, the gallery's thumbnail is made too.
    /// </summary>
    public (Texture First, Texture Second) TakeSides()
    {
        var prepared = preparedSides;
        preparedSides = null;
        var sides = prepared?.GetAwaiter().GetResult() ?? ComposeSides();
        if (sides.Thumbnail is { } made)
        {
            if (thumbnail is null)
            {
                thumbnail = made;
                (textureWidth, textureHeight) = sides.Size;
            }
            else
            {
                made.Dispose();
            }
        }

        return (sides.First, sides.Second);
    }

    /// <summary>Lets go of prepared sides that will not be shown, once they are done.</summary>
    public void DropSides()
    {
        var prepared = preparedSides;
        preparedSides = null;
        if (prepared is not null)
        {
            LetGo(prepared);
        }
    }

    public void DestroyThumbnail()
    {
        thumbnail?.Dispose();
        thumbnail = null;
    }

    /// <summary>Both sides from the two images, the second decoded on another thread. Safe on any thread.</summary>
    private ComposedSides ComposeSides()
    {
        var decoding = Work.Start(() => Texture.Decode(File.ReadAllBytes(picPaths[1])));
        Texture? second = null, side0 = null, side1 = null;
        try
        {
            using var first = Texture.Decode(File.ReadAllBytes(picPaths[0]));
            second = decoding.GetAwaiter().GetResult();
            side0 = DPictureUtils.ComposeSide(0, first, second, this);
            side1 = DPictureUtils.ComposeSide(1, first, second, this);
            var made = thumbnail is null ? SmallGalleryPicture.CreateThumbnail(first) : null;
            return new ComposedSides(side0, side1, made, (first.Width, first.Height));
        }
        catch
        {
            side0?.Dispose();
            side1?.Dispose();
            throw;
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
                LetGo(decoding);
            }
        }
    }

    /// <summary>
    /// Disposes the result of work that nobody will take, once it is done. Nobody will show it either, so a failure, such as a
    /// file that could not be read, is no longer news.
    /// </summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "It touches nothing but a result that nobody else holds.")]
    private static void LetGo<T>(Task<T> work)
        where T : IDisposable => work.ContinueWith(
        static done =>
        {
            if (done.IsCompletedSuccessfully)
            {
                done.Result.Dispose();
            }
            else
            {
                _ = done.Exception;
            }
        },
        CancellationToken.None,
        TaskContinuationOptions.None,
        TaskScheduler.Default);

    /// <summary>A position that names no region, or names one again, loses only itself.</summary>
    private IEnumerable<PictureRegion> ChosenRegions() => regionIndices
        .Take(allRegions.Count)
        .Where(position => position >= 1 && position <= allRegions.Count)
        .Distinct()
        .Select(position => allRegions[position - 1]);
}

/// <summary>What the two sides of the board show, and the gallery's thumbnail when one was wanted.</summary>
internal sealed record ComposedSides(Texture First, Texture Second, Texture? Thumbnail, (int Width, int Height) Size) : IDisposable
{
    public void Dispose()
    {
        First.Dispose();
        Second.Dispose();
        Thumbnail?.Dispose();
    }
}
