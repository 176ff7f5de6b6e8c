using System.Globalization;
using System.Text.Json;
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>
/// A player who comes back now and then, plays a few levels, wins most of them, shops a little and leaves when out of
/// lives. Every choice comes from one seeded source, so a failure repeats.
/// </summary>
internal sealed class PlayingBot(Random choices)
{
    private const double LossChance = 0.25, PurchaseChance = 0.08, ShopVisitChance = 0.12, OfferPurchaseChance = 0.5;

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int Purchases { get; private set; }

    public int Offers { get; private set; }

    /// <summary>Plays until so many levels are done, or until the lives run out. Leaves the game on the main screen.</summary>
    public void PlaySession(GameRun game, int levels)
    {
        // A new player starts in the first level.
        game.WaitUntil(() => InLevel() || game.App.fsm.IsCurrentState<MainScreenState>(), 60);
        for (var played = 0; played < levels; played++)
        {
            if (!InLevel() && !StartLevel(game))
            {
                return;
            }

            PlayLevel(game);
        }

        // Playing on may have begun another level, and a popup may lead into one.
        while (InLevel() || SettleOrPlay(game))
        {
            PlayLevel(game);
        }
    }

    /// <summary>The player's coins and level agree with the main screen and with the backend's copy of the record.</summary>
    public static void AssertAllAgree(GameRun game, Installation install)
    {
        game.Settle();
        game.WaitForUpload();
        var (level, coins) = (game.Player.progress.level, game.Coins());
        game.WaitUntil(() => Scene.Find<CoinsPane>()!.coins == coins, 5);
        Assert.Equal(coins.ToString(CultureInfo.InvariantCulture), Digits(TextIn<CoinsPane>("coinsTxt")));

        var record = install.Backend.Services.Players.Find(game.Player.userId);
        Assert.NotNull(record);
        Assert.Equal(level, record.Progress.Level);
        Assert.Equal(coins, CoinsIn(record.Json));
    }

    /// <summary>The level that the play view names.</summary>
    public static string LevelOnScreen() => TextIn<PictureView>("levelTxt");

    private static string TextIn<T>(string name)
        where T : Component => Scene.Find<T>()!.Node.Find(name)!.Find<Label>()!.PlainText;

    private static bool InLevel() => Scene.Find<GameplayScreen>() is not null;

    private static string Digits(string text) => string.Concat(text.Where(char.IsAsciiDigit));

    private static int CoinsIn(string record)
    {
        using var json = JsonDocument.Parse(record);
        return json.RootElement.GetProperty("items").EnumerateArray()
            .Where(item => item.GetProperty("id").GetString() == "coin")
            .Sum(item => item.GetProperty("amount").GetInt32());
    }

    /// <summary>From the main screen into a level; false when the player is out of lives, and so leaves for a while.</summary>
    private bool StartLevel(GameRun game)
    {
        if (SettleOrPlay(game))
        {
            return true;
        }

        if (choices.NextDouble() < PurchaseChance)
        {
            var coins = game.Coins();
            game.BuyFirstPack();
            Assert.Equal(coins + ShopDriver.FirstPackCoins, game.Coins());
            Purchases++;
            if (SettleOrPlay(game))
            {
                return true;
            }
        }

        if (choices.NextDouble() < ShopVisitChance && VisitShop(game))
        {
            return true;
        }

        game.Tap("mainTab/playBtn");
        game.WaitUntil(() => Scene.Find<GameplayScreen>() is not null || Scene.Find<NoLivesPopup>() is not null);
        if (Scene.Find<NoLivesPopup>() is not null)
        {
            game.Tap("NoLivesPopup/closeBtn");
            game.WaitUntilGone<NoLivesPopup>();
            return false;
        }

        return true;
    }

    /// <summary>Looks at the shop and leaves it, which may bring an offer, and sometimes buys that.</summary>
    private bool VisitShop(GameRun game)
    {
        game.Tap("addCoinsBtn");
        game.WaitFor<ShopPopup>();
        game.Wait(0.5);
        game.Tap("ShopPopup/closeBtn");
        game.Wait(2);
        if (Scene.Find<IncymoOfferPopup>() is not null && choices.NextDouble() < OfferPurchaseChance)
        {
            var coins = game.Coins();
            var bundle = game.App.incymo.offerList.Single().bundles!.Single();
            game.Tap("IncymoOfferPopup/buyBtn");
            game.AnswerDialog(confirm: true);
            game.WaitUntilGone<IncymoOfferPopup>();
            Assert.Equal(coins + bundle.coinsCount, game.Coins());
            Offers++;
        }

        return SettleOrPlay(game);
    }

    /// <summary>Taps through the popups until the main screen is quiet, or one of them has led into a level.</summary>
    private static bool SettleOrPlay(GameRun game)
    {
        var busyAt = Time.Now;
        game.TapThroughPopupsUntil(
            () =>
            {
                if (PopupWrapper.IsAnyOpened() || Scene.Find<MainScreen>()?.IsInteractable() != true)
                {
                    busyAt = Time.Now;
                }

                return InLevel() || Time.Now - busyAt > 6;
            },
            "a quiet main screen");
        return InLevel();
    }

    private void PlayLevel(GameRun game)
    {
        var level = game.Player.progress.level;
        game.WaitForPicture();
        Assert.Equal(TextId.universal_levelNum.GetText(level), LevelOnScreen());

        // The first levels teach, and can't be lost.
        var lose = level > 2 && choices.NextDouble() < LossChance;
        var results = lose ? game.LoseLevel() : game.WinLevel();
        Assert.Equal(lose ? level : level + 1, game.Player.progress.level);
        if (lose)
        {
            Losses++;
        }
        else
        {
            Wins++;
        }

        var canClose = results.Node.Find("closeBtn") is { } close && HeadlessHost.CanTap(close);
        game.LeaveResults(playOn: !canClose || choices.NextDouble() < 0.5);
        game.WaitUntil(() => Scene.Find<SessionResultsView>() is null, 10);
        game.WaitUntil(
            () => Scene.Find<PictureView>() is not null || Scene.Find<MainScreen>() is not null || PopupWrapper.IsAnyOpened(),
            30);

        // Playing on may meet an empty heart before the next level.
        if (Scene.Find<NoLivesPopup>() is not null)
        {
            game.Tap("NoLivesPopup/closeBtn");
            game.WaitUntilGone<NoLivesPopup>();
        }
    }
}
