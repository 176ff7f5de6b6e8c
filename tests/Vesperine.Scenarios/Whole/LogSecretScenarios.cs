/*
 * Plays through logins, levels and purchases on one of two platforms, then searches everything
 * that was logged for a list of forbidden strings. The lines come from two places, the running
 * game's own log and the .log files left under the data directory, and are gathered in one list
 * before the search.
 */
using Vesperine.Commerce;
using Vesperine.Protocol;

namespace Vesperine.Scenarios;

/// <summary>
/// After logins, levels, purchases and offers, no log holds what would let its reader pose as the player or the game.
/// </summary>
public sealed class LogSecretScenarios : IDisposable
{
    /// <summary>
    /// Written into the launch file and also listed in Secrets, so the web case can notice if the
    /// login data is echoed.
    /// </summary>
    private const string LaunchKey = "vk-launch-key-4711";

    /// <summary>
    /// Has to stay above Secrets: static fields are initialised in the order they are written, and
    /// Secrets reads this one.
    /// </summary>
    private static readonly KeySettings Keys = new();

    /// <summary>The keys, and the parts of a receipt and of a login that only their owners may see.</summary>
    private static readonly string[] Secrets =
    [
        Keys.Save, Keys.SignatureSeed.ToString(), Keys.SignatureMultiplier.ToString(), Keys.LevelHashSuffix,
        Convert.ToBase64String(Keys.OfferService), Convert.ToBase64String(Keys.StoreReceipt),
        "Payload", "TransactionID", "MobAuth", "fbAuth", "vkAuth", "\"auth\":{", "\\\"auth\\\":{", LaunchKey,
    ];

    private readonly Installation install = new(backend => backend.Offers.EveryMarkers = 2);

    public void Dispose() => install.Dispose();

    [Theory]
    [InlineData("desktop")]
    [InlineData("web")]
    public void NoLogHoldsAKeyAReceiptOrALogin(string platform)
    {
        install.GivePlayer(level: 14);
        string[] arguments = platform == "web"
            ? ["--Platform=Web", "--LaunchData=" + install.PathOf("launch.json")]
            : ["--Facebook:UserId=77"];
        // Written for both platforms, though only the web arguments point to it. With three dollar
        // signs, single and double braces stay literal JSON and only the triple ones insert the
        // key.
        File.WriteAllText(
            install.PathOf("launch.json"), $$$"""{"platform":"vk","vk":{"viewer_id":5,"auth_key":"{{{LaunchKey}}}"}}""");

        var log = new List<string>();
        install.Launch(
            game =>
            {
                if (platform == "web")
                {
                    // On the web, the record is the server's, and there is none yet.
                    new PlayingBot(new Random(3)).PlaySession(game, levels: 3);
                    game.BuyFirstPack();
                }
                else
                {
                    game.StartNextLevel();
                    game.WinLevel();
                    game.LeaveResults(playOn: false);
                    game.SettleOnMainScreen();
                    game.Tap("settingsBtn");
                    game.Tap("facebookBtn");
                    game.AnswerDialog(confirm: true);
                    game.WaitUntil(game.App.facebookModule.IsConnected);
                    game.Tap("SettingsPopup/closeBtn");
                    game.SettleOnMainScreen();
                    game.BuyFirstPack();
                    game.GetOffer();
                    game.Tap("IncymoOfferPopup/buyBtn");
                    game.AnswerDialog(confirm: true);
                    game.WaitUntilGone<IncymoOfferPopup>();
                }

                // Uploads and later work may still log something, so the log is copied only after
                // they have had time to run.
                game.WaitForUpload();
                game.Wait(30);
                log.AddRange(game.Log);
            },
            arguments);

        log.AddRange(Directory.GetFiles(install.DataDir, "*.log", SearchOption.AllDirectories).SelectMany(File.ReadAllLines));
        // Proves that the purchase really reached the log; without this, an empty log would pass
        // the search below.
        Assert.Contains(log, line => line.Contains("Saving applied transaction", StringComparison.Ordinal));
        // The match is case-sensitive and looks anywhere in the line, so one forbidden fragment is
        // enough to report the whole line.
        var leaks = log.Where(line => Secrets.Any(line.Contains)).ToList();
        Assert.True(leaks.Count == 0, "The log holds secrets:\n" + string.Join('\n', leaks));
    }
}
