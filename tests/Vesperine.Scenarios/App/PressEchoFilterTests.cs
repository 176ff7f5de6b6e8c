/*
 * Feeds scripted mouse presses and releases, in order, to a filter and compares which of them it
 * takes. A step defaults to the left button at one shared spot, so a case spells out only what
 * sets its press apart.
 */
using Vesperine.Desktop;
using Vesperine.Engine;

namespace Vesperine.Scenarios;

/// <summary>One press of a mouse button is one click, even when the window is handed the press twice.</summary>
public sealed class PressEchoFilterTests
{
    private static readonly Vector2 Spot = new(300, 200);

    public static TheoryData<string, Step[]> PressesOfTheirOwn => new()
    {
        { "a double click", [Down(0), Up(80), Down(160), Up(230)] },
        { "a second press elsewhere", [Down(0), Up(0.1), Down(0.3, Spot + new Vector2(40, 0)), Up(0.4)] },
        { "a press of another button", [Down(0), Down(0.1, button: PointerButton.Right), Up(0.2), Up(0.3, PointerButton.Right)] },
    };

    [Fact]
    public void APressHandedTwiceWithinAMillisecondAtOneSpotIsOneClick()
    {
        // The press at 0.3 ms repeats the one at 0 ms, so it is refused, and so is the release at
        // 0.4 ms that follows it. The press at 300 ms is a click again.
        Step[] steps = [Down(0), Up(0.1), Down(0.3), Up(0.4), Down(300), Up(380)];

        Assert.Equal([true, true, false, false, true, true], Run(steps));
    }

    [Theory]
    [MemberData(nameof(PressesOfTheirOwn))]
    public void APressThatIsNoCopyIsAClickOfItsOwn(string what, Step[] steps) => Assert.True(Run(steps).All(taken => taken), what);

    private static Step Down(double milliseconds, Vector2? at = null, PointerButton button = PointerButton.Left) =>
        new(button, IsDown: true, at ?? Spot, TimeSpan.FromMilliseconds(milliseconds));

    private static Step Up(double milliseconds, PointerButton button = PointerButton.Left) =>
        new(button, IsDown: false, Spot, TimeSpan.FromMilliseconds(milliseconds));

    private static bool[] Run(Step[] steps)
    {
        // The filter judges a step by those before it, so each run needs a new one.
        var filter = new PressEchoFilter();
        return [.. steps.Select(step => step.IsDown ? filter.TakesDown(step.Button, step.Position, step.Time) : filter.TakesUp(step.Button))];
    }

    public sealed record Step(PointerButton Button, bool IsDown, Vector2 Position, TimeSpan Time);
}
