/*
 * Turns the application's life cycle into events. Focus and pause callbacks both end in
 * OnFocusLost or OnFocusObtained, and the platform checks decide which callback counts. Regaining
 * focus also repeats the advertising attributes, which are read from the shared context at that
 * moment.
 */
using Vesperine.Commerce;
using Vesperine.Events;

namespace Vesperine.Analytics;

// Launch, focus, where the player came from, and the general popups.
public sealed partial class StatsModule
{
    public void OnAppActivityLaunch() => TrackEvent("appActivity", DeviceInfo.GetSysInfoParams().With("actionType", "launch"));

    public void OnAppFocus(bool hasFocus, bool pauseStatus)
    {
        // Losing focus counts on all platforms, unless the application is paused.
        if (!pauseStatus && !hasFocus)
        {
            OnFocusLost();
        }
        else if (!pauseStatus && Platform.isWebgl)
        {
            // Reached only with focus, and only the web build reports its return from here;
            // Android and iOS do so in OnAppPause.
            OnFocusObtained();
        }
    }

    public void OnAppPause(bool hasFocus, bool pauseStatus)
    {
        // Both branches need hasFocus. A pause is reported on Android only, a resume on Android
        // and iOS.
        if (hasFocus && pauseStatus && Platform.isAndroid)
        {
            OnFocusLost();
        }
        else if (hasFocus && !pauseStatus && (Platform.isAndroid || Platform.isIos))
        {
            OnFocusObtained();
        }
    }

    public void OnFocusLost() => TrackEvent("focusLost", SessionAndInventory());

    public void OnFocusObtained()
    {
        TrackEvent("focusObtained", SessionAndInventory());
        OnAdvertisingAttrs();
    }

    public void OnAdvertisingAttrs()
    {
        var attributes = new EventData()
            .WithOptional("advertisingId", context.advertisingId)
            .WithFlag("advertisingEnabled", context.advertisingEnabled);
        // Without an advertising id and with the flag off there are no keys, so no event is sent.
        // The flag alone is enough for one.
        if (attributes.Count > 0)
        {
            TrackEvent("advertisingAttrs", attributes);
        }
    }

    public void OnReferrer()
    {
        // From gives null when the launch data has nothing to report, and no event is raised then.
        if (Referrer.From(Platform.userData) is { } referrer)
        {
            TrackEvent("referrer", referrer);
        }
    }

    public void OnPrevSession(string userId, string anonymousUserId) =>
        TrackEvent(
            "prevSession",
            new() { ["userId"] = userId, ["anonymousUserId"] = anonymousUserId },
            StatEventPriority.immediate);

    /// <summary>
    /// Inventory comes first, so the three event keys would win over inventory keys of the same
    /// name.
    /// </summary>
    public void OnSpecialEventStart(HappeningMeta meta) => TrackEvent("specialEventStart", Inventory()
        .With("seType", meta.tpe.ToString())
        .With("seId", meta.id)
        .With("seName", meta.name));

    public void OnRateUsShow() => TrackEvent("rateUsShow");

    public void OnRateUsRate() => TrackEvent("rateUsRate");

    public void OnSdkStatus() => TrackEvent("sdkStatus", new() { ["fbInitialized"] = context.fbInitialized });

    public void OnTestEvent()
    {
        TrackEvent("testEvent");
        // Nests the system facts under one key, while the launch event has them at its top level.
        TrackEvent("testEventSysInfo", new() { ["sysInfo"] = DeviceInfo.GetSysInfoParams() });
    }
}
