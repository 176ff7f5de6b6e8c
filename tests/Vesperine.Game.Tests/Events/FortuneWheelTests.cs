/*
 * Checks the wheel's arithmetic without a scene: which sector a random draw selects, at which
 * angle a spin to that sector stops, and how far the pins bend the pointer on the way.
 */
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class FortuneWheelTests
{
    /// <summary>
    /// The chances add up to 0.25, 0.25, 0.5, 1 and 1. A draw of 0.25 therefore passes the sector
    /// without a chance and lands on index 2, and a draw of 1 stays on 3 instead of the empty last
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(0.99f, 3)]
    [InlineData(1f, 3)]
    public void ADrawGoesToASectorThatHasAChance(float draw, int sector)
    {
        using var host = new HeadlessHost();
        var tier = new FortuneWheelTier([new(1, 0.25f, 500), new(2, 0, 1), new(3, 0.25f, 2), new(4, 0.5f, 3), new(5, 0, 4)]);

        Assert.Equal(sector, tier.SectorAt(draw));
    }

    [Fact]
    public void EverySpinStopsOnTheDrawnSector()
    {
        for (var sector = 0; sector < WheelSpin.wheelSectorCount; sector++)
        {
            foreach (var range in new[] { 0, 0.4f, WheelSpin.maxStopRange })
            {
                Assert.Equal(sector, WheelSpin.SectorAt(new WheelSpin(sector, range).DegreesAt(60)));
            }
        }

        Assert.Equal(1288, new WheelSpin(3, 0.8f).DegreesAt(8), 0.01);
    }

    /// <summary>
    /// The bend reaches 24 degrees at 39 and is gone at 40, where the pin lets go.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(28.25f, -5)]
    [InlineData(92.5f, -15)]
    [InlineData(39, -24)]
    [InlineData(40, 0)]
    public void ThePinsBendThePointer(float wheelDeg, float deflection) =>
        Assert.Equal(deflection, WheelSpin.PointerDeflectionAt(wheelDeg), 0.01);
}
