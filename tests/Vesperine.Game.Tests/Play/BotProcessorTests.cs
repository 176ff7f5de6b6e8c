/*
 * Plays knockout rounds against three simulated opponents and checks when they find differences.
 * The class is itself the IOpponentsHost: BotProcessor reads the session and the hold flag from it
 * and reports the end of a round back to roundEnds. Play advances the clock and calls Process once
 * a second, since opponents act only when processed.
 */
using Vesperine.Play;
using Vesperine.Screens;
using static Vesperine.Play.PictureView;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class BotProcessorTests : PlayTest, IOpponentsHost
{
    private readonly List<RoundEndReason> roundEnds = [];
    private readonly BotProcessor bots;

    public BotProcessorTests()
    {
        // The session has to exist before the processor starts the round, because the processor
        // reaches it through this host.
        localPlaySession = Sessions.Start(SessionType.Knockout, players: 4, diffs: 6);
        bots = new BotProcessor(this);
        bots.StartCurrentRound();
    }

    public LocalPlaySession localPlaySession { get; }
    public bool holdsOpponents { get; private set; }

    private int[] finds => [.. Enumerable.Range(1, 3).Select(bot => localPlaySession.Row($"e{bot}").diffsCount)];

    [Fact]
    public void OpponentsTakeOneDifferenceThenWaitForAnIdlePlayerAndLongestForTheLast()
    {
        Play(118);
        Assert.Equal([1, 1, 1], finds);

        Play(120);
        // The player stays idle, so after 238 s each opponent has five of six. The last difference
        // takes longer still, and the first opponent to find it ends the round, which leaves a
        // single count of 6.
        Assert.Equal([5, 5, 5], finds);
        Assert.Empty(roundEnds);

        Play(46);
        Assert.Equal([RoundEndReason.RoundCompleteByBot], roundEnds);
        Assert.Single(finds, count => count == 6);
    }

    [Fact]
    public void LeadersSprintAfterThePlayerButLeaveTheLastDifference()
    {
        localPlaySession.Find("me", 5);

        Play(11);
        // Two opponents catch up with the player's five within 11 s while the third lags behind.
        // Even 100 s later none has taken the sixth.
        Assert.Equal([5, 5], finds[..2]);
        Assert.InRange(finds[2], 1, 2);

        Play(100);
        Assert.Equal([5, 5, 5], finds);
    }

    [Fact]
    public void TimeSpentBuyingAHintDoesNotCount()
    {
        holdsOpponents = true;
        // Unheld, 400 s would be more than enough to lose the round. Once released, the opponents
        // find one difference each, so the held time is not made up.
        Play(400);
        Assert.Equal([0, 0, 0], finds);

        holdsOpponents = false;
        Play(60);
        Assert.Equal([1, 1, 1], finds);
    }

    [Fact]
    public void OpponentsWaitUnderOnePopupWhileTheDeviceIsOffline()
    {
        game.reachable = false;
        Play(400);
        // Process ran 400 times while offline, yet it must not stack up a popup per call.
        Assert.Single(Scene.FindAll<ConnectionErrorPopup>());

        game.reachable = true;
        Play(60);
        Assert.Empty(Scene.FindAll<ConnectionErrorPopup>());
        Assert.Equal([1, 1, 1], finds);
    }

    [Fact]
    public void ALongAbsenceLosesTheRoundInOneStep()
    {
        // Here the whole gap reaches a single Process call. Stepped second by second, even 238 s
        // do not end the round.
        Wait(200);
        bots.Process();

        Assert.Equal([RoundEndReason.RoundCompleteByBot], roundEnds);
    }

    [Fact]
    public void CatchingUpStopsWhenNobodyCanFindAnything()
    {
        localPlaySession.Table().playerScores.ForEach(row => row.currentPicture.UseHint());

        // With nothing left to find, no opponent can reach the end, so WinBots has to notice the
        // lack of progress to return at all.
        bots.WinBots();

        Assert.Equal([0, 0, 0], finds);
        Assert.Empty(roundEnds);
    }

    void IOpponentsHost.UpdatePlayersList()
    {
    }

    void IOpponentsHost.OnCurrentRoundEnd(RoundEndReason reason) => roundEnds.Add(reason);

    private void Play(int seconds)
    {
        // Stopping at the first reported end keeps Process from running on a finished round.
        for (var second = 0; second < seconds && roundEnds.Count == 0; second++)
        {
            Wait(1);
            bots.Process();
        }
    }
}
