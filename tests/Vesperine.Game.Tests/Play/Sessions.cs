/*
 * Builds play sessions from plain numbers and lets a player find differences in them, so that
 * rules can be tested without pictures or a server. Start makes the session info through Info and
 * one Picture for each picture of the level, then hands both to the real LocalPlaySession. Table,
 * Row and Find are shortcuts into the current round, and so follow the session when it moves on.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

/// <summary>Sessions without picture files. The players are "me", "e1", "e2" and so on; region ids are 10, 20...</summary>
internal static class Sessions
{
    public static PlaySessionInfo Info(SessionType type, int players, int pictures, int diffs, bool randomize = false) => new(
        new LevelMetaIap(1, 1, type, players, pictures, diffs, [], chest: 0),
        [.. Enumerable.Range(0, players).Select(i => new PlayerInfo { playerId = i == 0 ? "me" : $"e{i}", isMe = i == 0 })],
        new PicIndex(0, 1),
        randomize);

    public static LocalPlaySession Start(
        SessionType type, int players, int pictures = 1, int diffs = 5,
        CollectionSession? collections = null, BraceletSession? bracelet = null)
    {
        // The level's total covers all rounds, so a knockout of four with one picture a round
        // needs more than one picture here.
        var info = Info(type, players, pictures, diffs);
        var positions = Enumerable.Range(1, diffs);
        return new LocalPlaySession(
            info,
            [.. Enumerable.Range(1, info.level.totalPicCount).Select(pic => Picture(pic, diffs, [.. positions]))],
            collections ?? new CollectionSession(new PlayerCollections(null), playerLevel: 1),
            bracelet ?? new BraceletSession(0, 0, 0));
    }

    /// <summary>
    /// Region ids run 10, 20 and so on, while positions count from 1, which keeps the two from
    /// being mixed up unnoticed. The file names are empty and all regions share one rectangle.
    /// </summary>
    public static PictureData Picture(int pic, int regions, List<int> positions)
    {
        var rect = new CNRect(0.5f, 0.5f, 0.1f, 0.1f);
        return new PictureData(
            new PicIndex(0, pic), ["", ""], [.. Enumerable.Range(1, regions).Select(i => new PictureRegion(10 * i, rect, rect))],
            picId: pic, picRevision: 1, origWidth: 100, origHeight: 100, positions);
    }

    public static SessionRoundScores Table(this LocalPlaySession session) => session.currentRound.sessionRoundScores;

    /// <summary>
    /// The player must sit in the current round; an unknown id yields null despite the exclamation
    /// mark.
    /// </summary>
    public static SessionRoundPlayerScores Row(this LocalPlaySession session, string playerId) =>
        session.Table().GetPlayerScore(playerId)!;

    /// <summary>Has a player find their next differences of the round, in order; answers the points of each.</summary>
    public static int[] Find(this LocalPlaySession session, string playerId, int count) =>
    [
        .. session.Row(playerId).pictures.Index()
            .SelectMany(picture => picture.Item.RegionIndices
                .Where(id => !picture.Item.IsRegionOpened(id))
                .Select(id => (picture.Index, id)))
            .Take(count)
            .Select(next => session.Table().OpenRegionAndAddScore(playerId, next.Index, next.id).scoreDelta),
    ];
}
