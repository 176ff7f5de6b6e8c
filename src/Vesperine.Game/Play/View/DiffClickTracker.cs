/*
 * Collects times and counts between finds and sends them as one event per found difference. The
 * picture view reports hints and misses as they happen; OnFound turns what has gathered into an
 * event and then starts the next stretch. Times come from the server clock, and one that hasn't
 * been set yet is sent as null. For example, a miss, a tap on an old find and then a new find send
 * misses 2 and order 2.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;

namespace Vesperine.Play;

/// <summary>Measures how hard each difference was to find, for the picture statistics. It can never stop play.</summary>
internal sealed class DiffClickTracker(App app, LocalPlaySession session)
{
    private static readonly Log log = Log.create<DiffClickTracker>();

    private DateTimeOffset? picStartTime, lastDiffFoundTime, lastClickTime, lastHintTime;
    private int missesSinceLastDiff;

    /// <summary>Taps on differences of this picture, found before or not.</summary>
    private int order;
    private bool helpUsedOnLastDiff;

    /// <summary>
    /// Restarts the order and the start time; the times of the last find and click carry over from
    /// the picture before.
    /// </summary>
    public void OnPictureShown()
    {
        order = 0;
        picStartTime = ServerTime.GetUtcNow();
    }

    public void OnHintRequested() => lastHintTime = ServerTime.GetUtcNow();

    public void OnHintShown() => helpUsedOnLastDiff = true;

    public void OnMiss()
    {
        missesSinceLastDiff++;
        lastClickTime = ServerTime.GetUtcNow();
    }

    /// <summary>
    /// Takes a place in the order, yet also counts as a miss, since it found nothing new.
    /// </summary>
    public void OnFoundAgain()
    {
        order++;
        OnMiss();
    }

    public void OnFound(int regionId)
    {
        var now = ServerTime.GetUtcNow();
        // Raised before the event is built, so the first find of a picture has order 1.
        order++;
        try
        {
            TrackDiffClick(regionId, now);
        }
        catch (Exception ex)
        {
            // A failure is logged and dropped, so the resets below still run and the next find
            // starts from clean counts.
            log.warn("Can't track diff click.", ex);
        }

        // These must follow the tracking, which measures from the previous find and click; set
        // earlier, both intervals would be zero.
        lastDiffFoundTime = lastClickTime = now;
        missesSinceLastDiff = 0;
        helpUsedOnLastDiff = false;
    }

    /// <summary>
    /// The absolute value keeps an interval from going negative if the clock is set back between
    /// two readings.
    /// </summary>
    private static long? MillisDiff(DateTimeOffset one, DateTimeOffset? two) =>
        two is { } other ? Math.Abs(one.ToUnixTimeMilliseconds() - other.ToUnixTimeMilliseconds()) : null;

    private void TrackDiffClick(int regionId, DateTimeOffset now)
    {
        var info = session.sessionInfo;
        var picture = session.currentRound.currentPicture.pictureData;
        app.picStatController.TrackDiffFound(new PicDiffStatEvent(
            sessionId: $"{info.sessionId}",
            picId: $"{picture.picId}",
            revision: picture.picRevision,
            regionId: regionId,
            isHintUsed: helpUsedOnLastDiff,
            diffCount: info.diffCount,
            roundCount: info.roundCount,
            picInRoundCount: info.picturesInRoundCount,
            round: session.currentRoundNum,
            sessionType: info.sessionType.ToString(),
            level: info.levelId,
            loop: picture.picIndex.loop,
            pic: picture.picIndex.pic,
            size: app.pictureManager.pictureSize,
            timeSinceStart: MillisDiff(now, picStartTime),
            timeSinceLastDiff: MillisDiff(now, lastDiffFoundTime),
            timeSinceLastClick: MillisDiff(now, lastClickTime),
            timeSinceHint: helpUsedOnLastDiff ? MillisDiff(now, lastHintTime) : null,
            misses: missesSinceLastDiff,
            order: order));
    }
}
