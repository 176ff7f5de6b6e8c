using System.ComponentModel;

namespace Vesperine.Desktop;

/// <summary>What the outside SDKs are started with, and how their stand-ins behave.</summary>
public sealed class SdkSettings
{
    [Description("The project address of the crash-report service.")]
    [PasswordPropertyText(true)]
    public string CrashReportDsn { get; set; } = "";

    [Description("The application id at the push service.")]
    public string PushAppId { get; set; } = "";

    [Description("The developer key of the attribution service.")]
    [PasswordPropertyText(true)]
    public string AttributionDevKey { get; set; } = "";

    [Description("Makes the simulated analytics SDK, online services and advertising id fail.")]
    public bool Refuse { get; set; }
}
