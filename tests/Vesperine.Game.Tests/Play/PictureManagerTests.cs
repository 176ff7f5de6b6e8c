/*
 * Runs the picture manager against a fake server and a real picture folder, checking what gets
 * downloaded, kept, deleted or refused. The constructor installs the server's answers, which read
 * the fields offered, positions and names at each request, so a test changes these between loads
 * to alter the next reply. Load drives one request to its end, and results are then judged by the
 * request count and by the picture numbers left on disk. A new manager on the same folder plays
 * the part of a restart.
 */
using System.Text;
using Newtonsoft.Json;
using Vesperine.AppCore;
using Vesperine.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class PictureManagerTests : PlayTest
{
    /// <summary>
    /// Has a single rectangle, so 1 is the only position that finds something; the size matches the
    /// 40 by 50 image rendered in the constructor.
    /// </summary>
    private const string description = """{"size":{"w":40,"h":50},"rects":[{"layer":"1","x":0,"y":0,"w":9,"h":9}],"shapes":[]}""";

    private static readonly LevelMetaIap level = new(2, 1, SessionType.Single, 1, picsInRound: 3, diffs: 1, [], chest: 0);

    private PictureManager manager;
    private int[] offered = [5, 6, 7];
    private int[] positions = [1];
    private (string dir, string extension) names = ("garden", "jpg");

    public PictureManagerTests()
    {
        manager = new PictureManager { userId = TestApp.UserId };
        using var picture = Texture.Render(40, 50, canvas => canvas.Clear(Theme.Green));
        var image = picture.EncodeJpeg();
        game.server.file = request => !request.url.Contains("/levels/") ? null
            : request.url.EndsWith(".json") ? Encoding.UTF8.GetBytes(description)
            : image;
        game.server.answer = _ => (200, JsonConvert.SerializeObject(new
        {
            pics = offered.Select(id => new
            {
                loop = 0,
                pic = id,
                level = new { id, names.extension, names.dir, revision = 1 },
                diffs = positions,
            }),
        }));
    }

    /// <summary>
    /// Each picture costs three requests, one for its description and two for its images, so a
    /// first load of three pictures makes nine.
    /// </summary>
    private int downloads => game.server.requests.Count(request => request.url.Contains("/levels/"));

    /// <summary>
    /// Takes the number after the first dash of each file name; a picture has several files, hence
    /// Distinct.
    /// </summary>
    private static int[] picturesOnDisk =>
    [
        .. Directory.GetFiles(Constants.levelDir, "garden-*")
            .Select(path => int.Parse(Path.GetFileName(path).Split('-')[1])).Distinct().Order(),
    ];

    /// <summary>
    /// A height that is itself a size is kept (849), one pixel more moves up to the next (955), and
    /// 2000 gets 1592 although that is lower.
    /// </summary>
    [Theory]
    [InlineData(400, 531)]
    [InlineData(849, 849)]
    [InlineData(850, 955)]
    [InlineData(2000, 1592)]
    public void PicturesComeAtLeastAsHighAsTheScreen(int screen, int size) =>
        Assert.Equal(size, PictureManager.FindBestSize(screen));

    [Fact]
    public void AfterARestartOnlyNewPicturesAreDownloadedAndDroppedOnesDeleted()
    {
        Load();
        manager = new PictureManager { userId = TestApp.UserId };
        offered = [6, 7, 8];

        Assert.Equal(offered, Load().GetRight().Select(pic => pic.id));

        // Nine requests for pictures 5, 6 and 7, then three for 8 alone; 6 and 7 are taken from
        // disk.
        Assert.Equal(12, downloads);
        Assert.Equal(offered, picturesOnDisk);
        Assert.Contains("\"diffs2\":[1]", File.ReadAllText(Path.Combine(Constants.levelDir, "picture-manager-state.json")));
    }

    /// <summary>
    /// With 5, 6 and 7 on disk in loop 0, playing 6 leaves only 7. Any picture of loop 1 comes
    /// after all of loop 0, so even picture 0 there clears the folder.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 7, new[] { 7 })]
    [InlineData(0, 7, 8, new int[0])]
    [InlineData(1, 0, 1, new int[0])]
    public void PlayingAPictureDeletesItAndThoseBeforeIt(int loop, int pic, int next, int[] kept)
    {
        Load();

        Assert.Equal(new PicIndex(loop, next), manager.GetNextPicIndexAndClearLevels(new PicIndex(loop, pic)));
        Assert.Equal(kept, picturesOnDisk);
    }

    [Fact]
    public void DamagedFilesFailOneLoadAndAreFetchedAgainByTheNext()
    {
        var pics = Load().GetRight();
        File.WriteAllBytes(pics[0].localSecondPath, File.ReadAllBytes(pics[0].localSecondPath)[..^40]);
        File.WriteAllText(pics[2].localJsonPath, "{\"size\":");

        // The failing load removes both damaged pictures, 5 and 7, and keeps the intact 6. The
        // next one fetches all three files of each again: 9 + 6 = 15.
        Assert.True(Load().IsLeft);
        Assert.Equal([6], picturesOnDisk);
        Assert.True(Load().IsRight);
        Assert.Equal(15, downloads);
    }

    /// <summary>
    /// Names are checked before any file is requested, so a refused one leaves the download count
    /// at zero.
    /// </summary>
    [Theory]
    [InlineData("../..", "jpg")]
    [InlineData("/tmp/garden", "jpg")]
    [InlineData("garden", "jpg/../../PlayerProgress.json")]
    [InlineData("garden\\up", "jpg")]
    [InlineData("garden", "")]
    public void ANameThatIsNotPlainFailsTheLoad(string dir, string extension)
    {
        names = (dir, extension);

        Assert.IsType<InvalidDataException>(Load().GetLeft());
        Assert.Equal(0, downloads);
    }

    [Fact]
    public void ATamperedStateFileDeletesNothingOutsideTheFolder()
    {
        var victim = Path.Combine(Device.DataFolder, "save-1-1.json");
        File.WriteAllText(victim, "{}");
        // Folder name, id and revision of this entry spell the path of the victim file, and id 1
        // is not among the offered pictures, so the load has reason to drop it.
        FileUtils.WriteAllText(
            Path.Combine(Constants.levelDir, "picture-manager-state.json"),
            """{"levels":[{"id":1,"revision":1,"dir":"../save","extension":"jpg"}]}""");
        manager = new PictureManager { userId = TestApp.UserId };

        Assert.True(Load().IsRight);
        Assert.True(File.Exists(victim));
    }

    [Fact]
    public void ACancelledLoadLeavesThePendingPicturesAlone()
    {
        Load();
        offered = [20];

        Assert.True(Load(meanwhile: manager.CancelLoading).IsLeft);
        // Picture 20 was not stored, and the older ones were not dropped in favour of it.
        Assert.Equal([5, 6, 7], picturesOnDisk);
    }

    [Fact]
    public void AnEmptyReplyCompletesAndAPictureWithNothingToFindFails()
    {
        positions = [0, 2];
        Assert.True(Load().IsLeft);

        offered = [];
        Assert.Empty(Load().GetRight());
    }

    /// <summary>
    /// Right holds the pictures and Left the error. The outcome stays null until a callback sets
    /// it, which ends the wait.
    /// </summary>
    private Either<Exception, PicLevel[]> Load(Action? meanwhile = null)
    {
        Either<Exception, PicLevel[]>? outcome = null;
        manager.LoadPicLevels(level, new PicIndex(0, 5))
            .AndThen(pics => { outcome = pics; })
            .Recover(error => { outcome = error; })
            .Run();
        // Runs after the request has started but before the host is stepped towards an outcome, so
        // a cancellation meets a load in progress.
        meanwhile?.Invoke();
        game.host.WaitUntil(() => outcome != null);
        return outcome!.Value;
    }
}
