namespace Vesperine.Framework;

/// <summary>The empty value: the result of a promise or function that has nothing to return.</summary>
public readonly struct Unit : IEquatable<Unit>
{
    public static readonly Unit Default;

    public static bool operator ==(Unit left, Unit right) => true;

    public static bool operator !=(Unit left, Unit right) => false;

    public bool Equals(Unit other) => true;

    public override bool Equals(object? obj) => obj is Unit;

    public override int GetHashCode() => 0x1337;
}
