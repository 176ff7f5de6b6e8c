namespace Vesperine.Backend.Hosting;

/// <summary>
/// One of the servers that the game calls. Each has a folder of its own and a line in <see cref="BackendServices"/>.
/// </summary>
public interface IService
{
    void Map(IEndpointRouteBuilder routes);
}
