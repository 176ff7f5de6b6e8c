namespace Vesperine.Pictures;

/// <summary>The ways in which the second image can differ from the first.</summary>
public enum DifferenceKind
{
    Removed,
    Swapped,
    Recoloured,
    Mirrored,
    Resized,
    Turned,
    Detail,
}
