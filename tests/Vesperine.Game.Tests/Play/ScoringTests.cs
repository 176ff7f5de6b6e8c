/*
 * Pins down the rules of a round by playing sessions without any screen: points, order, winners,
 * stars, penalties, hints and buried items. Sessions builds the session and its Find helper opens
 * differences straight on the score table, so the order of the Find calls decides who was first. A
 * round has to be stopped before its winners or results are read, and NextRound then seats the
 * next one.
 */
using Vesperine.AppCore;
using Vesperine.Play;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class ScoringTests : PlayTest
{
    [Fact]
    public void TheFirstToADifferenceAPictureOrTheRoundScoresMost()
    {
        var session = Sessions.Start(SessionType.Knockout, players: 2, pictures: 2, diffs: 2);

        // A difference gives 3 points to its first finder and 1 to a later one. Completing a
        // picture adds 10 or 5, and being first to complete the round makes the last find 3 + 30.
        Assert.Equal([3, 13, 3, 33], session.Find("e1", 4));
        Assert.Equal([1, 6, 1, 6], session.Find("me", 4));
        // Region 10 of the first picture is already open for this player, so opening it again
        // scores nothing.
        Assert.Equal(default, session.Table().OpenRegionAndAddScore("me", 0, 10));
    }

    [Fact]
    public void PointsDecideARoundNotWhoCompletesIt()
    {
        var session = Sessions.Start(SessionType.Knockout, players: 2, pictures: 3, diffs: 5);
        session.Find("me", 14);
        session.Find("e1", 15);

        session.Session_StopCurrentRound();

        Assert.True(session.Row("e1").roundCompleted);
        // By the rates above, "me" has 14 x 3 + 2 x 10 = 62 points, while "e1" has 14 + 3 + 2 x 5
        // + 30 = 57.
        Assert.Equal("me", session.Table().winners.Single().playerId);
        Assert.Equal(2, session.GetMySessionResults(fakeWin: false).stars);
    }

    [Fact]
    public void DrawingLevelDoesNotTakeAPlace()
    {
        var session = Sessions.Start(SessionType.Knockout, players: 3);
        session.Find("e2", 1);
        session.Table().UpdateOrder();

        // Region 20 is still unfound, so it gives 3 points and draws level with "e2"; region 10
        // would have given only 1.
        session.OpenRegionByIndex(20, out _);

        Assert.Equal(["e2", "me", "e1"], session.Table().playerScores.Select(row => row.playerInfo.playerId));
    }

    /// <summary>
    /// A perfect round gives 5 x 3 + 30 = 45 points and winning the session 250, so one round makes
    /// 295 and three make 385. A knockout seats one player fewer each round, a cup half as many.
    /// </summary>
    [Theory]
    [InlineData(SessionType.Single, 1, new[] { 1 }, 295)]
    [InlineData(SessionType.Knockout, 4, new[] { 4, 3, 2 }, 385)]
    [InlineData(SessionType.Cup, 8, new[] { 8, 4, 2 }, 385)]
    public void APlayerWhoFindsEverythingWinsWithThreeStars(SessionType type, int players, int[] seated, int score)
    {
        var session = Sessions.Start(type, players);
        do
        {
            session.Find("me", 5);
            session.Session_StopCurrentRound();
        }
        while (session.NextRound());

        var results = session.GetMySessionResults(fakeWin: false);
        Assert.Equal(seated, session.grid.sessionRoundsGrid.Select(round => round.Sum(table => table.players.Count)));
        Assert.Equal((true, 3, score), (results.isSessionWinner, results.stars, results.totalScore));
    }

    [Fact]
    public void AFailedPlayerLosesEvenWithTheBestScore()
    {
        var session = Sessions.Start(SessionType.Knockout, players: 2);
        session.Find("me", 4);
        // Taken before the failure: the preview counts as a win, with the 250 points for it,
        // although the round is still open.
        var preview = session.GetMySessionResults(fakeWin: true);

        session.Table().SetRoundFailed("me");
        session.Session_StopCurrentRound();

        var results = session.GetMySessionResults(fakeWin: false);
        Assert.Equal((3, 12 + 250 + 31), (preview.stars, preview.totalScore));
        // The 12 points found are kept, but neither the win bonus nor any star is given.
        Assert.Equal((false, 0, 12), (results.isSessionWinner, results.stars, results.totalScore));
    }

    [Fact]
    public void ThreeMissesInARowMakeAPenaltyUnlessAFindOrAPauseComesBetween()
    {
        var session = Sessions.Start(SessionType.Single, players: 1);
        // The single bar matters: it evaluates both sides, so two misses are counted even if the
        // first answers true.
        bool MissTwice() => session.AddFailAndCheckPenalty() | session.AddFailAndCheckPenalty();

        Assert.False(MissTwice());
        // A pause of 31 seconds starts the count afresh, while one of 29 further down does not.
        Wait(31);
        Assert.False(MissTwice());
        session.ClearPenalties(reset: false);
        Assert.False(MissTwice());
        Wait(29);
        Assert.True(session.AddFailAndCheckPenalty());

        session.ClearPenalties(reset: false);
        // Clearing without reset forgets the misses but keeps the number of penalties given.
        Assert.Equal(1, session.penaltiesCounter);
    }

    [Fact]
    public void OnlyOneHintIsPendingAtATime()
    {
        var status = new PictureStatus([7, 3]);

        var first = status.UseHint()!.Value;
        Assert.Null(status.UseHint());
        status.OpenRegion(first);

        // The regions are 7 and 3, so whichever came first, 10 minus it is the other.
        Assert.Equal(10 - first, status.UseHint());
    }

    [Fact]
    public void NoMoreIsBuriedThanTheFirstOpenShelfAndTheBraceletLack()
    {
        // Collection 1 is finished, 2 has all its pieces and 3 lacks one, so only that piece and
        // the whole of 4 are still wanted on the first shelf.
        var owned = new PlayerCollections(null);
        owned.SetFinished(1);
        owned.AddProgress(2, CollectionMetas.GetOrFail(2).pieces);
        owned.AddProgress(3, CollectionMetas.GetOrFail(3).pieces - 1);

        // Burying goes by chance; 500 regions give it room to use up everything that is wanted, so
        // the totals can be compared exactly.
        var session = Sessions.Start(
            SessionType.Single, players: 1, pictures: 1, diffs: 500,
            new CollectionSession(owned, playerLevel: 3), new BraceletSession(2, gemAvailableCount: 3, 0.5f));

        var status = session.currentRound.currentPicture.status;
        var regions = status.RegionIndices.Select(status.GetRegionStatus).ToList();
        Assert.Equal(
            [3, .. Enumerable.Repeat(4, CollectionMetas.GetOrFail(4).pieces)],
            regions.Select(region => region.collectionIdPiece).OfType<int>().Order());
        Assert.Equal(3, regions.Count(region => region is { gemIndex: 2, collectionIdPiece: null }));

        // One level lower no piece is offered at all; 200 tries make a lucky miss unlikely.
        var beginner = new CollectionSession(owned, playerLevel: 2);
        Assert.All(Enumerable.Range(0, 200), _ => Assert.Null(beginner.MaybeGetNewPieceToBury()));
    }
}
