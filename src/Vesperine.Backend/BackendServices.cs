namespace Vesperine.Backend;

/// <summary>The services of one running backend, and the database that they share.</summary>
public sealed class BackendServices : IDisposable
{
    private readonly Database database;
    private readonly IService[] all;

    internal BackendServices(BackendSettings settings, TimeProvider clock)
    {
        Directory.CreateDirectory(settings.ServerDir);
        database = new Database(Path.Combine(settings.ServerDir, "vesperine.db"));

        all =
        [
        ];
    }

    public void Dispose()
    {
        foreach (var service in all.OfType<IDisposable>())
        {
            service.Dispose();
        }

        database.Dispose();
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        foreach (var service in all)
        {
            service.Map(routes);
        }
    }
}
