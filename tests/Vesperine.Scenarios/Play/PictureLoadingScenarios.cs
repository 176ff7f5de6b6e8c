/*
 * Checks how the game copes when the pictures of a level cannot be had: refused downloads, a
 * damaged cache file, a reply that comes after the player has left, and a reply with no pictures.
 * The faults are planted through the backend's Intercept hook, in the cache directory, or by a
 * small web server put in the backend's place. Each test then checks that the player can go on, or
 * gets the life back.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Vesperine.AppCore;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

public sealed class PictureLoadingScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void AFailedDownloadIsRetriedUntilTheTutorialCanStart()
    {
        // A status code answers the request in the backend's stead, while null lets it through.
        // The first retry below therefore fails too, and the popup must come back.
        install.Backend.Intercept = request => request.Path.Value!.Contains(".b.") ? 503 : null;
        install.Launch(game =>
        {
            game.Tap("retryBtn");
            game.WaitUntilGone<ConnectionErrorPopup>();
            game.WaitFor<ConnectionErrorPopup>();
            game.Wait(1);
            game.Screenshot("play-download-failed");

            install.Backend.Intercept = null;
            game.Tap("retryBtn");
            game.WinLevel();
        });
    }

    [Fact]
    public void ADamagedPictureInTheCacheIsFetchedAgain()
    {
        // The first launch only fills the cache. Cutting one image to 2000 bytes then leaves one
        // of two pictures usable, hence one from the cache and one loaded.
        install.Launch(game => game.WaitForPicture());
        var image = Directory.GetFiles(install.PathOf("levels"), "*.b.*")[0];
        File.WriteAllBytes(image, File.ReadAllBytes(image)[..2000]);

        install.Launch(game =>
        {
            game.ExpectError("Round loading error occured");
            game.Tap("retryBtn");
            game.WinLevel();
            Assert.Contains(game.Log, line => line.Contains("Levels from cache: 1, loaded: 1"));
        });
    }

    [Fact]
    public void ClosingTheBriefingGivesTheLifeBackAndALateFailureGoesUnnoticed()
    {
        install.GivePlayer(level: 4);
        using var closed = new ManualResetEventSlim();
        // Holds level requests until the test sets the event, then answers 503. After a minute
        // without it, Wait returns false and the request goes through.
        install.Backend.Intercept = request =>
            request.Path.Value!.Contains("/level/") && closed.Wait(TimeSpan.FromMinutes(1)) ? 503 : null;
        install.Launch(game =>
        {
            game.SettleOnMainScreen();
            // The request is held on purpose, so the game must not wait for it until the event is
            // set.
            game.WaitsForRequests = false;
            game.Tap("mainTab/playBtn");
            game.WaitFor<KnockoutPage>();
            Assert.True(game.Player.lives.ContextNow().IsZeroLives());

            game.Tap(Scene.Find<CloseBtn>()!.Node.Find<Btn>(includeInactive: true)!);
            closed.Set();
            game.WaitsForRequests = true;
            game.WaitForState<MainScreenState>();
            game.Wait(5);

            Assert.Null(Scene.Find<ConnectionErrorPopup>());
            Assert.False(game.Player.lives.ContextNow().IsZeroLives());
        });
    }

    [Fact]
    public async Task AReplyWithoutPicturesCancelsTheLevel()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        await using var emptyServer = builder.Build();
        // Port 0 lets the system pick a free port, so the real address can be read only after
        // StartAsync.
        emptyServer.Urls.Add("http://127.0.0.1:0");
        emptyServer.Run(context => context.Response.WriteAsync("""{"pics":[]}"""));
        await emptyServer.StartAsync();
        install.GivePlayer(level: 4);

        install.Launch(
            game =>
            {
                game.ExpectError("Invalid pictures count in server response: 0 < 2");
                game.StartNextLevel();
                game.WaitForState<MainScreenState>(seconds: 2);
                Assert.False(game.Player.lives.ContextNow().IsZeroLives());
            },
            $"--Hosts:Levels={emptyServer.Urls.Single()}");
    }
}
