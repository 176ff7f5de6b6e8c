using Vesperine.AppCore;
using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>Stands in for the crash-report SDK, and keeps the engine's own reports beside its events.</summary>
public sealed class LocalCrashClient(SdkCallLog calls) : ICrashClient
{
    private const string Sdk = "crash";

    public void Init(string dsn, string? platform, bool debug)
    {
        calls.Record(Sdk, [dsn == "" ? "" : Redacted.Text, platform, debug]);
        CrashReports.Reported += EngineReport;
    }

    public void Capture(CrashEvent crashEvent) => calls.Record(Sdk, [crashEvent]);

    private void EngineReport(CrashReport report) => calls.Record(Sdk, [report.Error.Message, report.Metadata, report.RecentLog]);
}
