namespace Vesperine.Game.Tests.Play;

/// <summary>A test on a stage of its own, with the tables loaded.</summary>
public abstract class PlayTest : IDisposable
{
    protected TestApp game { get; } = new();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Lets real time pass in a single frame, as it does while the game is suspended.</summary>
    protected void Wait(int seconds)
    {
        game.host.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.host.Step();
    }
}
