using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>Gets past whatever greets the player on the main screen.</summary>
public static class MainScreenDriver
{
    /// <summary>Claims or closes every popup until the play button has been free for a moment.</summary>
    public static void SettleOnMainScreen(this HeadlessHost game)
    {
        game.WaitFor<MainScreen>();
        game.ClaimOrCloseUntil(() => game.FindAll("mainTab/playBtn").Any(HeadlessHost.CanTap), calmSteps: 8);
    }

    /// <summary>Claims or closes every popup on the way to the level that the main screen starts by itself.</summary>
    public static void GoOnIntoTheNextLevel(this HeadlessHost game)
    {
        game.WaitFor<MainScreen>();
        game.ClaimOrCloseUntil(() => Scene.Find<GameplayScreen>() is not null, calmSteps: 1);
    }

    /// <summary>What the first label at or below the named node reads.</summary>
    public static string TextOf(this HeadlessHost game, string path) => game.FindAll(path).First().Find<Label>()!.PlainText;

    private static void ClaimOrCloseUntil(this HeadlessHost game, Func<bool> done, int calmSteps)
    {
        for (int tries = 0, calm = 0; calm < calmSteps; tries++)
        {
            Assert.True(tries < 200, "The main screen never let the player go on.");
            game.Wait(0.5);
            calm = done() ? calm + 1 : 0;
            var buttons = Scene.FindAll<WrappedPopup>().SelectMany(popup => popup.Node.FindAll<Btn>());
            var wayOut = buttons.Select(button => button.Node).Where(HeadlessHost.CanTap).FirstOrDefault(IsWayOut);
            if (wayOut is not null && calm < calmSteps)
            {
                game.Tap(wayOut);
            }
        }

        static bool IsWayOut(Node button) => button.Name is "closeBtn" || button.Name.StartsWith("claim", StringComparison.Ordinal);
    }
}
