using System.Numerics;
using Vesperine.Engine;

namespace Vesperine.Desktop;

/// <summary>
/// Lets each press of a mouse button through once. Under a window manager, X can hand the window a press made the way
/// remote-desktop and automation tools make one twice: down, up, down, up, all within a millisecond at one spot, the copy
/// counted as the second click of a double click. Nobody presses that fast, while the presses of a real double click lie a
/// hundred milliseconds or more apart; so a press that follows the last one of its button sooner than <see cref="Echo"/>, at
/// the same spot, is dropped, and so is the release that goes with it.
/// </summary>
public sealed class PressEchoFilter
{
    /// <summary>Far below the quickest double click, and far above the delay of the copy even on a busy machine.</summary>
    public static readonly TimeSpan Echo = TimeSpan.FromMilliseconds(30);

    /// <summary>How far apart two presses may lie, in window points, and still be at one spot: the copy lies at the very point.</summary>
    private const float Spot = 2;

    private readonly Press?[] lastPresses = new Press?[Enum.GetValues<PointerButton>().Length];
    private readonly bool[] dropsRelease = new bool[Enum.GetValues<PointerButton>().Length];

    /// <summary>Whether a press of <paramref name="button"/> at <paramref name="position"/> at <paramref name="time"/> is a
    /// press of its own, and not the copy of the last one.</summary>
    public bool TakesDown(PointerButton button, Vector2 position, TimeSpan time)
    {
        var index = (int)button;
        if (lastPresses[index] is { } last && time >= last.Time && time - last.Time < Echo
            && Vector2.Distance(position, last.Position) <= Spot)
        {
            dropsRelease[index] = true;
            return false;
        }

        // A copy's release that never came must not swallow the release of this press.
        lastPresses[index] = new Press(time, position);
        dropsRelease[index] = false;
        return true;
    }

    /// <summary>Whether a release of <paramref name="button"/> belongs to a press that was let through.</summary>
    public bool TakesUp(PointerButton button)
    {
        var index = (int)button;
        var takes = !dropsRelease[index];
        dropsRelease[index] = false;
        return takes;
    }

    private readonly record struct Press(TimeSpan Time, Vector2 Position);
}
