/*
 * Moves and fades one node with tweens, sequences and an animator, and checks where it ends up and
 * which callbacks ran. The constructor puts the node on the stage, since the tweens advance with
 * the host's frames. Linear easing is used wherever a position is checked midway, so that elapsed
 * time converts directly into distance.
 */
namespace Vesperine.Engine.Tests;

public sealed class TweenTests : StageTest
{
    private readonly Node node = new();

    public TweenTests() => Scene.Add(node);

    [Fact]
    public void ASequenceRunsItsStepsInTimeOrderEachFromWhereTheLastEnded()
    {
        Tween.Sequence(node)
            .Append(node.MoveXTo(10, 1).SetEase(Ease.Linear))
            .AppendCallback(() => Calls.Add($"at {node.Position.X}"))
            .Append(node.MoveXTo(30, 1).SetEase(Ease.Linear))
            .InsertCallback(0, () => Calls.Add("first"))
            .OnComplete(() => Calls.Add($"done {node.Position.X}"));

        Host.Wait(1.5);
        // The first move ends at 10 after one second; half a second into the second move, from 10
        // to 30, the node is at 20.
        Assert.Equal(20, node.Position.X, 0.1);
        Host.Wait(1);
        Assert.Equal(["first", "at 10", "done 30"], Calls);
    }

    [Fact]
    public void AnEmptySequenceCompletesOnTheNextFrame()
    {
        Tween.Sequence(node).OnComplete(() => Calls.Add("done"));
        Assert.Empty(Calls);
        Host.Step(2);
        Assert.Single(Calls);
    }

    [Theory]
    [InlineData(false, 5, 0)]
    [InlineData(true, 10, 1)]
    public void KillingStopsWhereItIsOrCompletes(bool complete, float x, int completions)
    {
        var tween = node.MoveXTo(10, 2).SetEase(Ease.Linear).OnComplete(() => Calls.Add("done"));
        // At double speed, 0.5 seconds cover 1 of the tween's 2 seconds, so x is 5 when it is
        // killed. Completing instead jumps to 10 and runs OnComplete once.
        tween.TimeScale = 2;
        Host.Wait(0.5);
        tween.Kill(complete);
        Host.Wait(2);

        Assert.Equal(x, node.Position.X, 0.1);
        Assert.Equal(completions, Calls.Count);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(3, true, 10)]
    [InlineData(3, false, 10)]
    public void LoopsEndAtTheRightEnd(int loops, bool yoyo, float x)
    {
        // With yoyo every second loop runs backwards: two loops end at the start, 0, and three at
        // 10. Without it the last loop ends at 10. Delay and loops take at most 0.5 seconds, well
        // within the wait.
        node.MoveXTo(10, 0.1f).SetLoops(loops, yoyo).SetDelay(0.2f).OnComplete(() => Calls.Add("done"));
        Host.Wait(1);
        Assert.Equal((x, 1), (node.Position.X, Calls.Count));
    }

    [Fact]
    public void ALoopingSequenceRunsItsCallbacksOnEachLoop()
    {
        Tween.Sequence(node)
            .AppendCallback(() => Calls.Add("a")).AppendInterval(0.1f).AppendCallback(() => Calls.Add("b")).SetLoops(3);
        Host.Wait(1);
        Assert.Equal("ababab", string.Concat(Calls));
    }

    /// <summary>
    /// Compares neighbouring points a thousandth apart, so a difference above 0.05 counts as a
    /// jump.
    /// </summary>
    [Fact]
    public void EveryEasingRunsFromZeroToOneWithoutAJump() => Assert.All(Enum.GetValues<Ease>(), ease => Assert.All(
        Enumerable.Range(0, 1000), i => Assert.Equal(ease.Apply(i / 1000f), ease.Apply((i + 1) / 1000f), 0.05)));

    [Fact]
    public void AnAnimatorFinishesAnInterruptedClipAndStandsStillWhileDisabled()
    {
        var animator = node.Add<Animator>()
            .OnTrigger("fade", () => node.FadeTo(0, 1))
            .OnInteger("stage", stage => node.MoveXTo(stage, 1).SetEase(Ease.Linear));
        animator.SetTrigger("fade");
        Host.Wait(0.2);
        animator.SetInteger("stage", 10);
        Host.Wait(0.5);
        animator.Enabled = false;
        Host.Wait(2);

        // The fade had run for 0.2 of its 1 second when the next clip began, yet alpha is 0
        // because the interrupted clip is taken to its end. The move had 0.5 seconds before the
        // animator was disabled, so it stays at 5.
        Assert.Equal(0, node.Alpha);
        Assert.Equal(5, node.Position.X, 0.1);
    }
}
