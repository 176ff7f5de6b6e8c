using System.Collections.Immutable;

namespace Vesperine.Pictures;

/// <summary>What a shape inherits from the groups around it.</summary>
internal sealed record Style
{
    public SKMatrix Transform { get; init; } = SKMatrix.Identity;

    public Brush? Fill { get; init; } = new SolidBrush(SKColors.Black, null);

    public Brush? Stroke { get; init; }

    public float StrokeWidth { get; init; } = 1;

    public float Opacity { get; init; } = 1;

    public SKPath? Clip { get; init; }

    /// <summary>The variants that must all be chosen for the shape to show.</summary>
    public ImmutableArray<(string Option, int Variant)> Conditions { get; init; } = [];
}
