using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>
/// The bonus offer: keeps the player's payment segment fresh, and shows an icon while the event offers that segment
/// something. Dormant: the main screen does not activate it.
/// </summary>
public sealed class BonusOfferCtl : HappeningCtl<BonusOfferCtl.State>
{
    private const int segmentationRetryDelaySeconds = 300;

    /// <summary>The button that opens the shop.</summary>
    public Btn? tabBtn;

    private bool segmentationLoading;
    private long segmentationNextTry;

    /// <summary>Whether the player has an offer.</summary>
    public enum State
    {
        inactive = 0,
        active = 1,
    }

    protected override HappeningType kind => HappeningType.bonusOffer;

    /// <summary>An event without an offer is still held, or the segment that it depends on would never be asked for.</summary>
    protected override bool keepsInactiveEvent => true;

    /// <summary>The query that names a player to the segmentation service.</summary>
    public static string SegmentationQuery(string playerId, string platform, string? deviceId, string? socialId, string? fbId)
    {
        List<(string name, string value)> items = [("playerId=", playerId)];
        if (deviceId is not (null or "" or "n/a"))
        {
            items.AddRange(("platform=", platform), ("deviceId=", deviceId));
        }
        else if (!string.IsNullOrEmpty(socialId))
        {
            items.AddRange(("platform=", platform), ("socialId=", socialId));
        }

        if (!string.IsNullOrEmpty(fbId))
        {
            items.Add(("fbId=", fbId));
        }

        return string.Join('&', items.Select(item => item.name + Uri.EscapeDataString(item.value)));
    }

    public void Init(App app)
    {
    }

    protected override State StateOf(ActiveHappening running, DateTimeOffset now) =>
        running.meta.bonusOffer?.HasAccessibleProducts(app.player.segmentation) == true ? State.active : State.inactive;

    protected override void OnAdopted() => UIEventManager.OnEvent(new RefreshShopEvent());

    protected override void OnStateUpdated(bool changed)
    {
        if (!changed)
        {
            return;
        }

        if (state == State.active && ah is not null)
        {
            AddIconBtn<BonusOfferIconBtn>().Init(app, ah);
        }

        UIEventManager.OnEvent(new RefreshShopEvent());
    }

    protected override void OnIconBtnClick() => tabBtn?.OnSubmit();

    protected override void UpdatePeriodically()
    {
        UpdateState();
        UpdatePlayerSegment();
    }

    private void UpdatePlayerSegment()
    {
        var player = app.player;
        var now = ServerTime.GetUtcNow();
        var waiting = segmentationLoading || segmentationNextTry >= now.ToUnixTimeSeconds();
        if (ah is null || waiting || !player.segmentation.NeedUpdate(now))
        {
            return;
        }

        segmentationLoading = true;
        var query = SegmentationQuery(
            player.userId, Platform.platform, Device.Id, SyncProgressManager.instance?.socialUserId, player.facebook.GetUserId());
        EngineHttpClient.instance.GetJson<SegmentationApiResponse>(Constants.segmentationUrl + query, log: true)
            .AndThen(SetPlayerSegment)
            .Recover(_ => { segmentationNextTry = ServerTime.GetTimeUnixSeconds() + segmentationRetryDelaySeconds; })
            .AndThen(() => { segmentationLoading = false; })
            .Run();
    }

    private void SetPlayerSegment(SegmentationApiResponse reply)
    {
        segmentationNextTry = 0;
        var maxCoinsProduct = ShopInApps.Get(reply.maxPurchase30d)?.coins ?? 0;
        app.commands.ExecuteOrFail(new SetPlayerSegmentCommand(reply.ToSegment(), maxCoinsProduct, ServerTime.GetUtcNow()));
    }
}
