/*
 * TrackDiffFound completes an event with facts about the screen, the player and the platform, then
 * hands it to its own uploader to be sent at once. The event's dictionary is filled in place, and
 * keys it already has are kept.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Analytics;

/// <summary>Reports how each difference was found, which shows how hard the pictures really are.</summary>
public sealed class PicStatController(App app)
{
    private readonly PicStatModule diffStatModule = new(Constants.picStatServerBaseUrl + "/api/v1/stat_diff-collect");

    public void TrackDiffFound(PicDiffStatEvent evt)
    {
        FillCommonParams(evt);
        diffStatModule.TrackEvent(evt, sendImmediately: true);
    }

    private void FillCommonParams(PicStatEvent evt) => evt.eventData
        .WithMissing(DeviceInfo.GetScreenParams())
        .WithMissing(new()
        {
            ["userId"] = app.player.userId,
            ["facebookUserId"] = app.player.facebook.GetUserId(),
            ["platform"] = Platform.platform,
        });
}
