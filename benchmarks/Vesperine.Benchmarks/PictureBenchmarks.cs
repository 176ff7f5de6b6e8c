using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Vesperine.Backend;
using Vesperine.Backend.Levels;

namespace Vesperine.Benchmarks;

/// <summary>
/// How long a player waits for the 27 files of a nine-picture level that nobody has asked for before. The budget is 1.5 s. The
/// first job measures the first level of a process; the second goes on for a thousand pictures and reports the memory in use.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 5, warmupCount: 0, iterationCount: 1, id: "First level")]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 12, iterationCount: 112, id: "Later levels")]
public class PictureBenchmarks
{
    private const int PicturesInLevel = 9;
    private const int LevelsBetweenReports = 12;

    private static readonly string[] Endings = ["a.png", "b.png", "json"];

    private readonly BackendSettings settings = new();
    private readonly HttpClient client = new(new HttpClientHandler { UseProxy = false });
    private BackendHost host = null!;
    private int levels;

    [GlobalSetup]
    public Task Start()
    {
        settings.DataDir = Directory.CreateTempSubdirectory("vesperine-").FullName;
        host = new BackendHost(settings);
        return host.StartAsync();
    }

    [Benchmark]
    public Task<byte[][]> DownloadLevel() => Task.WhenAll(
        from id in Enumerable.Range(1 + levels++ * PicturesInLevel, PicturesInLevel)
        from ending in Endings
        select client.GetByteArrayAsync($"{host.BaseUrl}/levels/743/{PictureName.Dir}/{PictureName.Stem(id)}.{ending}"));

    [IterationCleanup]
    public void ReportMemory()
    {
        if (levels % LevelsBetweenReports == 0)
        {
            var (heap, process) = (GC.GetTotalMemory(forceFullCollection: true) >> 20, Environment.WorkingSet >> 20);
            Console.WriteLine($"// {levels * PicturesInLevel} pictures: heap {heap} MB, process {process} MB");
        }
    }

    [GlobalCleanup]
    public async Task Stop()
    {
        client.Dispose();
        await host.DisposeAsync();
        Directory.Delete(settings.DataDir, recursive: true);
    }
}
