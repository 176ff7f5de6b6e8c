namespace Vesperine.Framework;

/// <summary>Gives a component's template its path. A class without one has that of its nearest base class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UsePrefab(string path) : Attribute
{
    public string path { get; } = path;
}
