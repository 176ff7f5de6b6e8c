namespace Vesperine.Scenarios;

/// <summary>An installation whose player has won a level and bought a pack, so that every service holds something.</summary>
public sealed class PlayedInstallation : IDisposable
{
    public PlayedInstallation()
    {
        Install.GivePlayer(level: 14);
        Install.Launch(game =>
        {
            game.StartNextLevel();
            game.WinLevel();
            game.LeaveResults(playOn: false);
            game.SettleOnMainScreen();
            game.BuyFirstPack();
            game.WaitForUpload();
            game.Wait(5);
        });
        Assert.NotEmpty(Install.Backend.Services.Purchases.BoughtBy("tester"));
    }

    public Installation Install { get; } = new();

    public void Dispose() => Install.Dispose();
}
