namespace Vesperine.Backend.Tests.Hosting;

public sealed class BackendHostTests : IDisposable
{
    private readonly BackendSettings settings = new() { DataDir = Directory.CreateTempSubdirectory("vesperine-").FullName };

    public void Dispose() => Directory.Delete(settings.DataDir, recursive: true);

    [Fact]
    public async Task ADatabaseThatCannotBeOpenedIsNamedInTheError()
    {
        // A folder in the database's place fails as an unwritable folder does, even for a user whom no permission stops; the
        // message tells the two apart.
        var file = Path.Combine(settings.ServerDir, "vesperine.db");
        Directory.CreateDirectory(file);
        await using var host = new BackendHost(settings);

        var error = await Assert.ThrowsAsync<IOException>(host.StartAsync);

        Assert.Equal($"Cannot open {file}: a folder is in its place.", error.Message);
        Assert.False(host.IsRunning);
    }
}
