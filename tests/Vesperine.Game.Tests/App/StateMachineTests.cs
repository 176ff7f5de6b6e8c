/*
 * Checks that the state machine logs a switch its table does not allow and still carries it out.
 * NextState enters Passing, whose OnEnter calls NextState again with Resting, so the second switch
 * runs inside the first. The expected log lines fix the order: the complaint, then the exit of the
 * old state, then the entry of the new one.
 */
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

public sealed class StateMachineTests : AppTest
{
    [Fact]
    public void SwitchesOutsideTheTableAreLoggedAndMadeEvenFromInsideAnEntry()
    {
        game.host.ExpectError("not allowed");
        game.host.ExpectError("No such state registered");
        app.fsm.NextState(new Passing(app));
        // A null state throws but must not disturb the machine, which the next assertion shows by
        // still finding Resting.
        Assert.Throws<NullReferenceException>(() => app.fsm.NextState(null!));

        Assert.True(app.fsm.IsCurrentState<Resting>());
        Assert.Equal(
            [
                $"State transition from {typeof(StartState)} to {typeof(Passing)} not allowed",
                $"[GameState: Exit] {typeof(StartState)}",
                $"[GameState: Enter] {typeof(Passing)}",
                "No such state registered: Passing",
                $"[GameState: Exit] {typeof(Passing)}",
                $"[GameState: Enter] {typeof(Resting)}",
            ],
            game.host.Log.TakeLast(6));
        app.fsm.state.Exit();
    }

    private sealed class Passing(App app) : BaseState(app)
    {
        protected override void OnEnter() => app.fsm.NextState(new Resting(app));
    }

    private sealed class Resting(App app) : BaseState(app);
}
