using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Desktop;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>A player's steps in the coin shop and the simulated store.</summary>
public static class ShopDriver
{
    /// <summary>What the shop's first slot sells.</summary>
    public const string FirstPack = "vq.coins_for_10";

    public const int FirstPackCoins = 240;

    /// <summary>Gets past the greetings, and leaves the player with exactly so many coins, whatever those gave.</summary>
    public static void SettleWithCoins(this GameRun game, int coins)
    {
        game.SettleOnMainScreen();
        game.Run(new SpendItemCommand(ItemId.coin, game.Coins() - coins));
    }

    public static void ChooseFirstPack(this GameRun game) => game.Tap(game.WaitFor<ShopPopup>().Node.Find("buyBtn")!);

    /// <summary>Answers a stand-in's dialog. Its answer reaches the game a moment later.</summary>
    public static void AnswerDialog(this GameRun game, bool confirm)
    {
        var dialog = game.WaitFor<SimulationDialog>();
        game.Tap(dialog.Node.Find(confirm ? "confirmBtn" : "cancelBtn")!);
        game.WaitUntil(() => dialog.IsDestroyed);
    }

    /// <summary>From the main screen and back to it.</summary>
    public static void BuyFirstPack(this GameRun game)
    {
        game.Tap("addCoinsBtn");
        game.ChooseFirstPack();
        game.AnswerDialog(confirm: true);
        game.WaitUntilGone<ShopPopup>();
    }

    /// <summary>Opens the shop from the main screen and closes it, which brings the offer that the service has ready.</summary>
    public static IncymoOfferBundleDto GetOffer(this GameRun game)
    {
        game.Tap("addCoinsBtn");
        game.WaitUntil(() => game.App.incymo.offerList.Count > 0);
        game.Tap("ShopPopup/closeBtn");
        game.WaitFor<IncymoOfferPopup>();
        return game.App.incymo.offerList.Single().bundles!.Single();
    }
}
