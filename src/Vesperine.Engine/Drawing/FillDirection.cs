/*
 * Steers how Image clips a partial fill; Clockwise sweeps from the top.
 */
namespace Vesperine.Engine;

public enum FillDirection
{
    LeftToRight,
    BottomToTop,
    Clockwise,
}
