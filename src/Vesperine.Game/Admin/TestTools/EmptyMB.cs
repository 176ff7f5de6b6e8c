namespace Vesperine.Admin;

/// <summary>Owns a routine, and does nothing else.</summary>
public sealed class EmptyMB : Component;
