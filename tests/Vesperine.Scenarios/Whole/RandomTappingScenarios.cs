/*
 * Lets a random tapper loose on the game, for a new player and at the start of three kinds of
 * event, and checks that it never gets stuck. Each case launches one installation twice, with
 * twenty hours passing after each launch.
 */
namespace Vesperine.Scenarios;

public sealed class RandomTappingScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    /// <param name="liveEvent">The kind of event that has just begun, or none for a new player.</param>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("fortuneWheel", 2)]
    [InlineData("goldRush", 3)]
    [InlineData("chanceBracelet", 4)]
    public void RestlessTapsNeitherBreakNorStrandTheGame(string? liveEvent, int seed)
    {
        if (liveEvent is not null)
        {
            install.MoveToStartOf(liveEvent);
        }

        // Both launches share this tapper, so its random sequence runs on and its counts and Seen
        // add up.
        var tapper = new RandomTapper(new Random(seed));
        for (var launch = 0; launch < 2; launch++)
        {
            install.Launch(game =>
            {
                game.WaitUntil(() => game.App.isPlayerLoaded, 60);
                tapper.TapFor(game, seconds: 8 * 60);
            });
            install.Pass(TimeSpan.FromHours(20));
        }

        Assert.True(tapper.DoubleTaps > 100, $"Only {tapper.DoubleTaps} double taps");
        Assert.Contains("PictureView", tapper.Seen);
        Assert.Contains("ShopPopup", tapper.Seen);
    }
}
