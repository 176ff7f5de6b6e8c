namespace Vesperine.Pictures;

/// <summary>A change that was found fair. Its rectangles are in the units of the page.</summary>
public sealed class Difference
{
    internal Difference(Change change, SKRect region, SKRect target, float boldness)
    {
        Change = change;
        Region = region;
        Target = target;
        Boldness = boldness;
    }

    public DifferenceKind Kind => Change.Kind;

    /// <summary>Encloses every changed pixel, and the target.</summary>
    public SKRect Region { get; }

    /// <summary>Where a tap finds it.</summary>
    public SKRect Target { get; }

    /// <summary>How readily it catches the eye; only the order of the values means anything.</summary>
    public float Boldness { get; }

    internal Change Change { get; }
}
