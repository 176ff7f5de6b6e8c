namespace Vesperine.Backend.Tests.Hosting;

public sealed class BackendHostTests : IDisposable
{
    private readonly BackendSettings settings = new() { DataDir = Directory.CreateTempSubdirectory("vesperine-").FullName };

    public void Dispose() => Directory.Delete(settings.DataDir, recursive: true);

    [Fact]
    public async Task ADatabaseThatCannotBeOpenedIsNamedInTheError()
    {
        // A folder in the database's place fails as an unwritable folder does, even for a user whom no permission stops.
        var file = Path.Combine(settings.ServerDir, "vesperine.db");
        Directory.CreateDirectory(file);
        await using var host = new BackendHost(settings);

        var error = await Assert.ThrowsAsync<IOException>(host.StartAsync);

        Assert.Equal($"Cannot open {file}: SQLite Error 14: 'unable to open database file'.", error.Message);
        Assert.False(host.IsRunning);
    }
}
