/*
 * Turns a server offer or a stored entry into a checked identity, from which the download
 * addresses and local paths of a picture's files are built. Both public constructors go through
 * the private one, so no instance exists with a refused name. Load writes the files, IsLoaded
 * looks for them and Clear deletes them; no flag is kept, so the disk alone tells what is loaded.
 */
using System.Text.RegularExpressions;
using Vesperine.AppCore;
using Vesperine.Protocol;

namespace Vesperine.Play;

/// <summary>One picture offered by the level server, and its three files: two images and a description.</summary>
public sealed partial class PicLevel
{
    private static readonly Log log = Log.create<PicLevel>();

    public readonly int loop;
    public readonly int pic;
    public readonly int id;
    public readonly string extension;
    public readonly string dir;
    public readonly int revision;

    /// <summary>The differences to play, as positions from 1 among the picture's regions sorted by id.</summary>
    public readonly List<int> diffs;

    /// <summary>
    /// A reply without its level part leaves the names null, so construction throws instead of
    /// yielding a picture with id 0.
    /// </summary>
    public PicLevel(LevelPicDto dto)
        : this(dto.loop, dto.pic, dto.level?.id ?? 0, dto.level?.extension, dto.level?.dir, dto.level?.revision ?? 0, dto.diffs)
    {
    }

    public PicLevel(PicLevelStateDto dto)
        : this(dto.loop, dto.pic, dto.id, dto.extension, dto.dir, dto.revision, dto.diffs2)
    {
    }

    private PicLevel(int loop, int pic, int id, string? extension, string? dir, int revision, List<int>? diffs)
    {
        this.loop = loop;
        this.pic = pic;
        this.id = id;
        this.extension = RequirePlainName(extension);
        this.dir = RequirePlainName(dir);
        this.revision = revision;
        // The list is kept, not copied, and ToDto hands out the same one, so a change to it shows
        // in all holders.
        this.diffs = diffs ?? [];
    }

    public PicIndex picIndex => new(loop, pic);
    public string localFirstPath => LocalPath(firstSuffix);
    public string localSecondPath => LocalPath(secondSuffix);
    public string localJsonPath => LocalPath(jsonSuffix);

    private string firstSuffix => ".a." + extension;
    private string secondSuffix => ".b." + extension;
    private static string jsonSuffix => ".json";
    private string[] suffixes => [firstSuffix, secondSuffix, jsonSuffix];

    public PicLevelStateDto ToDto() =>
        new() { loop = loop, pic = pic, id = id, extension = extension, dir = dir, revision = revision, diffs2 = diffs };

    /// <summary>
    /// An empty file counts as missing, but content is not examined.
    /// </summary>
    public bool IsLoaded() => suffixes.All(suffix => new FileInfo(LocalPath(suffix)) is { Exists: true, Length: > 0 });

    public Async<PicLevel> Load(EngineHttpClient client, int picSize)
    {
        var url = $"{Constants.staticBaseUrl}/levels/{picSize}/{dir}/{id}-{revision}-{Hash()}";
        // The size and hash appear only in the address, so loading another size targets the same
        // local paths.
        return Async.WhenAll([.. suffixes.Select(suffix => client.GetAndSave(url + suffix, LocalPath(suffix), log: false))])
            .AndThen(() => this);
    }

    public string Hash() => PictureFileHash.Compute(id, revision, extension);

    public void Clear()
    {
        foreach (var path in suffixes.Select(LocalPath).Where(File.Exists))
        {
            // Caught per file, so one that is locked does not keep the rest from being deleted.
            try
            {
                File.Delete(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log.info($"Error deleting file {path}: {ex}");
            }
        }
    }

    /// <summary>
    /// Place in the stream and chosen differences are ignored: two entries may share files, and
    /// clearing one then removes them for both.
    /// </summary>
    public bool HasSameFiles(PicLevel other) =>
        (dir, id, revision, extension) == (other.dir, other.id, other.revision, other.extension);

    public override string ToString() => $"{dir}/{id}-{revision}";

    /// <summary>These names come from outside and end up in paths that are written and deleted.</summary>
    private static string RequirePlainName(string? name) => name != null && PlainName().IsMatch(name)
        ? name
        : throw new InvalidDataException($"Not a plain name for a picture file: \"{name}\"");

    /// <summary>
    /// Dots may only stand between other characters: "a.b" passes, while "..", "a/b" and an empty
    /// name fail. Unlike $, \z also refuses a trailing line break.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)*\z")]
    private static partial Regex PlainName();

    private string LocalPath(string suffix) => Path.Combine(Constants.levelDir, $"{dir}-{id}-{revision}{suffix}");
}
