/*
 * Plays the gameplay screen's preview from several states and checks that it ends once and leaves
 * no trace: no player patches, no level requests, no errors. The session comes from Sessions, so
 * no picture files are involved.
 */
using Vesperine.Play;
using static Vesperine.Play.GameplayScreen;
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Game.Tests.Play;

public sealed class PreviewTests : PlayTest
{
    [Theory]
    [InlineData(SessionType.Knockout, 4, TestState.briefing)]
    [InlineData(SessionType.Cup, 8, TestState.briefing)]
    [InlineData(SessionType.Knockout, 4, TestState.roundResults)]
    [InlineData(SessionType.Cup, 8, TestState.afterRoundResults)]
    public void APreviewPlaysToItsEndWithoutLoadingOrChangingAnything(SessionType type, int players, TestState state)
    {
        var session = Sessions.Start(type, players);
        // The result states need a finished round to show, so the player finds all five
        // differences and the round is stopped first.
        if (state != TestState.briefing)
        {
            session.Find("me", 5);
            session.Session_StopCurrentRound();
        }

        var ends = 0;
        var screen = UIOverlay.Create<GameplayScreen>();
        screen.onEndTest += () => ends++;
        screen.InitForTest(game.app, session, state);
        game.host.Wait(20);

        Assert.Equal(1, ends);
        Assert.Empty(game.player.patchInfo.patches);
        Assert.DoesNotContain(game.server.requests, request => request.url.Contains("/level"));
        Assert.Empty(game.host.Errors);
    }
}
