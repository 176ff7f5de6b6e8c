/*
 * Turns a pushed ServerCommandDto into a game command and runs it. ParseAndExecute first looks the
 * id up in the player's executed commands, then DtoToCommand picks a builder by name, and the
 * result runs together with a ServerCommandExecuted that stores the id. The builders only read the
 * loosely typed data dictionary and change no player state.
 */
using System.Globalization;
using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>Executes the commands that the game server pushes in its replies, each of them once.</summary>
public sealed class ServerCommands(App app)
{
    private static readonly Log log = Log.create<ServerCommands>();

    public static Command? DtoToCommand(ServerCommandDto dto)
    {
        switch (dto.name)
        {
            case "inAppPurchase":
                return InAppPurchase(dto);
            case "rewardItems":
                return RewardItems(dto);
            case "assignCompetitionGroup":
                return AssignCompetitionGroup(dto);
            default:
                log.warn($"Unknown command: {dto.name}, ignoring");
                return null;
        }
    }

    public static InAppPurchaseCommand InAppPurchase(ServerCommandDto dto)
    {
        // A value that is absent or not a string reads as null, so a price sent as a bare number
        // counts as missing.
        string? Text(string key) => dto.data.GetValueOrDefault(key) as string;

        var productId = Text("productId") ?? throw new FormatException($"Command {dto.id} names no product");
        return new InAppPurchaseCommand(new SimpleProduct
        {
            inAppProductId = productId,
            uiContext = Text("uiContext"),
            isoCurrencyCode = Text("currency"),
            localizedPrice = ParsePrice(Text("price"), productId),
            priceRaw = Text("priceRaw"),
            orderId = Text("orderId"),
            receiptId = Text("receiptId"),
        });
    }

    /// <summary>
    /// Each data entry becomes one reward: the key selects the factory and the value is the amount
    /// passed to it.
    /// </summary>
    public static ServerRewardsCommand RewardItems(ServerCommandDto dto) =>
        new([.. dto.data.Select(item => RewardUtils.RewardFactoryFromDtoItemId(item.Key)(ToInt(item.Value)))]);

    /// <summary>
    /// Both keys must be present, or the lookup throws; a null groupId becomes an empty string.
    /// </summary>
    public static ServerAssignCompetitionGroupCommand AssignCompetitionGroup(ServerCommandDto dto) =>
        new(ToInt(dto.data["competitionId"]), Convert.ToString(dto.data["groupId"], CultureInfo.InvariantCulture) ?? "");

    /// <summary>
    /// An unknown name yields null, so its id is not recorded and a later push is examined afresh.
    /// Malformed data throws while the command is being built, before anything is executed.
    /// </summary>
    public void ParseAndExecute(ServerCommandDto dto)
    {
        if (app.player.serverCommands.IsExecuted(dto.id))
        {
            log.error("Already executed command " + dto.id);
        }
        else if (DtoToCommand(dto) is { } command)
        {
            // Saved together: a pay-out that was stored without its id would be paid again on the next push.
            app.commands.ExecuteAllOrFail(command, new ServerCommandExecuted(dto.id));
        }
    }

    /// <summary>
    /// Accepts boxed numbers and numeric strings alike: "5" gives 5, null gives 0, and text that is
    /// no number throws.
    /// </summary>
    private static int ToInt(object? value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>The price only feeds analytics, so a purchase without a usable one is still paid.</summary>
    private static decimal? ParsePrice(string? price, string productId)
    {
        if (price is null)
        {
            log.warn("The price is null for productId: " + productId);
            return null;
        }

        try
        {
            return decimal.Parse(price, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            log.warn($"Error parsing price {price}: {e.Message} for productId: {productId}");
            return null;
        }
    }
}

public sealed class ServerCommandDto
{
    public string id = "";
    public string name = "";
    public Dictionary<string, object?> data = [];
}
