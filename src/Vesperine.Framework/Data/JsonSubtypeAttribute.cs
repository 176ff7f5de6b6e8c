namespace Vesperine.Framework;

/// <summary>Allows a class to be named by "$type" in JSON. Input can build no class that lacks this mark.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class JsonSubtypeAttribute : Attribute;
