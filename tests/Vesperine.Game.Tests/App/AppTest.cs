using Vesperine.AppCore;

namespace Vesperine.Game.Tests.AppCore;

/// <summary>Gives each test an app of its own with a new player.</summary>
public abstract class AppTest : IDisposable
{
    protected TestApp game { get; } = new();

    protected App app => game.app;

    protected Player player => game.player;

    protected List<PlayerPatchDto> journal => player.patchInfo.patches;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
