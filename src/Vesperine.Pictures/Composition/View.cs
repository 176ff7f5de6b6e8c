namespace Vesperine.Pictures;

/// <summary>An arrangement of a setting in one of its palettes: a picture before it is furnished.</summary>
public sealed record View(Setting Setting, Arrangement Arrangement, IReadOnlyDictionary<string, SKColor> Palette);
