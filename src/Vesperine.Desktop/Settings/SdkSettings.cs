/*
 * Groups the ids and keys, which start as empty strings and not as null, with two values that
 * steer the simulated SDKs.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Vesperine.Desktop;

/// <summary>What the outside SDKs are started with, and how their stand-ins behave.</summary>
public sealed class SdkSettings
{
    /// <summary>
    /// The attribute only marks the value as a secret for code that looks for it; the property
    /// still holds plain text.
    /// </summary>
    [Description("The project address of the crash-report service.")]
    [PasswordPropertyText(true)]
    public string CrashReportDsn { get; set; } = "";

    [Description("The application id at the push service.")]
    public string PushAppId { get; set; } = "";

    [Description("The developer key of the attribution service.")]
    [PasswordPropertyText(true)]
    public string AttributionDevKey { get; set; } = "";

    [Description("The game's id in the App Store, for the attribution service.")]
    public string AppStoreId { get; set; } = "";

    [Description("The game's id in the Windows Store, for the attribution service.")]
    public string WindowsStoreId { get; set; } = "";

    /// <summary>
    /// Both ends of the range are allowed, so 0 is valid and an hour is the longest wait.
    /// </summary>
    [Description("How long the simulated analytics SDK takes to become ready.")]
    [Range(0f, 3600f)]
    public float AnalyticsDelaySeconds { get; set; } = 1;

    [Description("Makes the simulated analytics and attribution SDKs, online services and advertising id fail.")]
    public bool Refuse { get; set; }
}
