namespace Vesperine.Events;

/// <summary>The motion of one spin: the speed falls evenly to nothing, and the wheel stops inside the drawn sector.</summary>
public readonly record struct WheelSpin
{
    public const float totalSpinTimeSec = 8;
    public const int wheelSectorCount = 6;
    public const float wheelSectorDeg = 360f / wheelSectorCount;
    public const float wheelSectorHalfDeg = wheelSectorDeg / 2;

    /// <summary>A pin carries the pointer this far into the next sector before it lets go.</summary>
    public const float currentSectorOffset = 10;

    /// <summary>The share of a sector in which the wheel may stop; in the rest, the pointer would lean on a pin.</summary>
    public const float maxStopRange = 0.8f;

    private const float fullTurnsDeg = 3 * 360;

    /// <summary>How far a pin bends the pointer, by the pin's angle past the top.</summary>
    private static readonly (float angle, float deflection)[] wheelPointerDegrees =
        [(-3.5f, 0), (0, -10), (5, -20), (8, -24), (currentSectorOffset, -24)];

    /// <param name="range">Where in the sector the wheel stops, from 0 to <see cref="maxStopRange"/>.</param>
    public WheelSpin(int sectorIdx, float range) =>
        targetDeg = (sectorIdx + range) * wheelSectorDeg + currentSectorOffset - wheelSectorHalfDeg;

    public static float firstTickDeg => wheelPointerDegrees[0].angle + wheelSectorDeg;

    public float targetDeg { get; }

    public float startSpinSpeed => (targetDeg + fullTurnsDeg) * 2 / totalSpinTimeSec;

    public static int SectorAt(float wheelDeg) =>
        (int)((wheelDeg + wheelSectorHalfDeg - currentSectorOffset) / wheelSectorDeg) % wheelSectorCount;

    public static float PointerDeflectionAt(float wheelDeg)
    {
        var angle = (wheelDeg + wheelSectorHalfDeg) % wheelSectorDeg;
        if (angle > wheelSectorHalfDeg)
        {
            angle -= wheelSectorDeg;
        }

        for (var i = 1; i < wheelPointerDegrees.Length; i++)
        {
            var (from, to) = (wheelPointerDegrees[i - 1], wheelPointerDegrees[i]);
            if (from.angle <= angle && angle < to.angle)
            {
                return float.Lerp(from.deflection, to.deflection, (angle - from.angle) / (to.angle - from.angle));
            }
        }

        return 0;
    }

    /// <summary>Computed from the elapsed time, so that the stop does not depend on the frame rate.</summary>
    public float DegreesAt(float seconds)
    {
        var t = Math.Min(seconds, totalSpinTimeSec);
        return startSpinSpeed * t * (1 - t / (2 * totalSpinTimeSec));
    }
}
