namespace Vesperine.Pictures;

/// <summary>A composed picture and its differences, ready to be rendered at any size.</summary>
public sealed class Puzzle
{
    /// <summary>Every puzzle has exactly this many, so that they can be chosen by position without composing it.</summary>
    public const int DifferenceCount = 16;

    public const int LeastProps = 40;

    internal Puzzle(Scene scene, IReadOnlyList<Difference> differences)
    {
        Scene = scene;
        Differences = differences;
    }

    public IEnumerable<Prop> Props => Scene.Props.Select(figure => figure.Prop!);

    /// <summary>From the boldest to the subtlest.</summary>
    public IReadOnlyList<Difference> Differences { get; }

    internal Scene Scene { get; }
}
