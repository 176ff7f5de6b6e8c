/*
 * Checks that PictureCache shares one rendering between simultaneous callers, drops the least
 * recently used picture when full, and retries after a failure. The render callback passed to each
 * cache records or counts its calls.
 */
using System.Collections.Concurrent;
using Vesperine.Backend.Levels;
using Vesperine.Pictures;

namespace Vesperine.Backend.Tests.Levels;

public sealed class PictureCacheTests
{
    private static readonly PuzzleFiles Files = new([], [], []);

    [Fact]
    public async Task RendersOnceAndForgetsWhatWasUsedLongestAgo()
    {
        var rendered = new ConcurrentQueue<int>();
        var cache = new PictureCache(capacity: 2, (id, _) =>
        {
            rendered.Enqueue(id);
            return Files;
        });

        await Task.WhenAll(cache.GetAsync(1, 531), cache.GetAsync(1, 531), cache.GetAsync(1, 531));
        // With room for two, the second 1 is a hit that makes 2 the oldest, so 3 pushes out 2 and
        // only 2 is rendered again. Dropping by age of entry would give 1, 2, 3, 1, 2.
        foreach (var id in new[] { 2, 1, 3, 1, 2 })
        {
            await cache.GetAsync(id, 531);
        }

        Assert.Equal([1, 2, 3, 2], rendered);
    }

    [Fact]
    public async Task DoesNotKeepAFailure()
    {
        var attempts = 0;
        var cache = new PictureCache(capacity: 2, (_, _) => ++attempts == 1 ? throw new OutOfMemoryException() : Files);

        await Assert.ThrowsAsync<OutOfMemoryException>(() => cache.GetAsync(1, 531));

        Assert.Same(Files, await cache.GetAsync(1, 531));
    }
}
