/*
 * Copies items into lists of chunkSize; five by two give 2, 2, 1.
 */
namespace Vesperine.Framework;

/// <summary>Helpers for lists.</summary>
public static class ListSyntax
{
    public static List<List<A>> InChunks<A>(this IEnumerable<A> list, int chunkSize) =>
        [.. list.Chunk(chunkSize).Select(chunk => chunk.ToList())];
}
