using Vesperine.Pictures;

namespace Vesperine.Backend.Levels;

/// <summary>
/// Keeps the pictures asked for most recently. The three files of a picture are requested together, and share one rendering.
/// </summary>
public sealed class PictureCache(int capacity, Func<int, int, PuzzleFiles> render)
{
    private readonly OrderedDictionary<(int Id, int Size), Task<PuzzleFiles>> entries = [];
    private readonly Lock gate = new();

    // Renderings run on threads of their own, a few at a time, so that they never hold up the pool that answers other requests.
    private readonly SemaphoreSlim renderers = new(Environment.ProcessorCount);

    public Task<PuzzleFiles> GetAsync(int id, int size)
    {
        lock (gate)
        {
            if (!entries.Remove((id, size), out var files) || files.IsFaulted)
            {
                files = RenderAsync(id, size);
            }

            entries.Add((id, size), files);
            if (entries.Count > capacity)
            {
                entries.RemoveAt(0);
            }

            return files;
        }
    }

    private async Task<PuzzleFiles> RenderAsync(int id, int size)
    {
        await renderers.WaitAsync();
        try
        {
            const TaskCreationOptions OwnThread = TaskCreationOptions.LongRunning;
            return await Task.Factory.StartNew(() => render(id, size), CancellationToken.None, OwnThread, TaskScheduler.Default);
        }
        finally
        {
            renderers.Release();
        }
    }
}
