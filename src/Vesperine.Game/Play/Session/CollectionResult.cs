namespace Vesperine.Play;

/// <summary>The pieces of one collection found in a session.</summary>
public sealed record CollectionResult(int collectionId, int foundPieces);
