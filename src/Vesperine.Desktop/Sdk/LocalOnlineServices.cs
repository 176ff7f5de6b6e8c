/*
 * Logs the environment and returns a task that is already finished, so a refusal surfaces when the
 * task is awaited, not as an exception from the call.
 */
using Vesperine.AppCore;

namespace Vesperine.Desktop;

/// <summary>Stands in for the engine's online services.</summary>
public sealed class LocalOnlineServices(SdkCallLog calls, bool refuse) : IOnlineServices
{
    public Task<string> InitializeAsync(string environment)
    {
        calls.Record("onlineServices", [environment]);
        return refuse
            ? Task.FromException<string>(new IOException("The simulated online services are set to refuse"))
            : Task.FromResult("Initialized");
    }
}
