/*
 * Builds the events for levels, rounds and pictures from the running play session and passes each
 * to TrackEvent. Their data grows in layers: Level gives the level and session ids, Round adds the
 * round number, and Picture adds the picture's id and place. The session is read at the moment of
 * the call, so a handler must run while it still points at the round or picture being reported,
 * before play moves on.
 */
using Vesperine.Play;

namespace Vesperine.Analytics;

// Levels, rounds and pictures.
public sealed partial class StatsModule
{
    public void OnLvlStart(LocalPlaySession lps)
    {
        var info = lps.sessionInfo;
        // Happenings are picked by server time, so a wrong device clock does not change the list.
        var happenings = app.happeningModule.GetActiveHappenings(ServerTime.GetUtcNow(), _ => true);
        var happeningIds = happenings.Select(ah => ah.meta.id).ToList();
        TrackEvent("lvlStart", Level(info)
            .With("gameType", GameType(info.sessionType))
            .With("rounds", info.roundCount)
            .With("paid", (int)info.paidStart)
            .WithOptional("seContext", happeningIds.Count > 0 ? happeningIds : null));
    }

    public void OnLvlCancel(PlaySessionInfo sessionInfo) => TrackEvent("lvlCancel", Level(sessionInfo));

    public void OnLvlLoss(LocalPlaySession lps) => TrackEvent("lvlLoss", Level(lps.sessionInfo));

    /// <summary>
    /// Here the exp entry is the session's total score; OnLevelUp uses the same key for the exp it
    /// is given.
    /// </summary>
    public void OnLvlWin(LocalPlaySession lps, int totalSessionScore) =>
        TrackEvent("lvlWin", Level(lps.sessionInfo).With("exp", totalSessionScore));

    public void OnRoundStart(LocalPlaySession lps) =>
        TrackEvent("roundStart", Round(lps).With("imgs", lps.currentRound.pictures.Count));

    public void OnRoundLoss(LocalPlaySession lps) => TrackEvent("roundLoss", Round(lps));

    public void OnRoundWin(LocalPlaySession lps) => TrackEvent("roundWin", Round(lps));

    public void OnImgStart(LocalPlaySession lps)
    {
        var picture = lps.currentRound.currentPicture;
        TrackEvent("imgStart", Picture(lps)
            .With("diffsCount", picture.status.RegionCount)
            .With("diffs", picture.pictureData.RegionIndices().ToList()));
    }

    public void OnImgLoss(LocalPlaySession lps)
    {
        var picture = lps.currentRound.currentPicture;
        // The query runs at ToList below: with regions 0 to 4, of which 1 and 3 are opened,
        // diffsFailed is [0, 2, 4]. Regions opened later don't alter that list.
        var missed = picture.pictureData.RegionIndices().Where(region => !picture.status.IsRegionOpened(region));
        TrackEvent("imgLoss", Picture(lps).With("diffsFailed", missed.ToList()));
    }

    public void OnImgWin(LocalPlaySession lps) => TrackEvent("imgWin", Picture(lps));

    public void OnPenaltyShow() => TrackEvent("penaltyShow");

    public void OnDontGiveUp(string uiContext) => TrackEvent("dontGiveUp", SessionAndInventory().With("uiContext", uiContext));

    public void OnCoinboxAdd(LocalPlaySession lps, int coinsAdded, int coinsAfter) =>
        TrackEvent("coinboxAdd", Level(lps.sessionInfo).With("items", Coins(coinsAdded)).With("coinboxState", Coins(coinsAfter)));

    /// <summary>
    /// Session is used rather than SessionIfAny, so lvlSessionId is present even when it is null or
    /// 0.
    /// </summary>
    public void OnLevelUp(int level, long exp) => TrackEvent("levelUp", Session().With("level", level).With("exp", exp));

    // The collector's numbers, which are not those of the enumeration.
    private static int GameType(PlaySessionInfo.SessionType type) => type switch
    {
        PlaySessionInfo.SessionType.Single => 1,
        PlaySessionInfo.SessionType.Cup => 2,
        PlaySessionInfo.SessionType.Knockout => 3,
        _ => 0,
    };

    /// <summary>
    /// The session id comes from the info, not from SetLvlSessionId. Each call makes a new
    /// EventData, which callers can extend.
    /// </summary>
    private static EventData Level(PlaySessionInfo info) => new() { ["lvlId"] = info.levelId, ["lvlSessionId"] = info.sessionId };

    private static EventData Round(LocalPlaySession lps) => Level(lps.sessionInfo).With("round", lps.currentRoundNum);

    private static EventData Picture(LocalPlaySession lps)
    {
        var picture = lps.currentRound.currentPicture.pictureData;
        return Round(lps).With("imgId", picture.picId).With("loop", picture.picIndex.loop).With("imgIdx", picture.picIndex.pic);
    }
}
