using Vesperine.Commerce;

namespace Vesperine.AppCore;

/// <summary>The game's only ways to the SDKs of the platform that it runs on. They are handed in at start.</summary>
public sealed record GameServices
{
    /// <summary>The services of this run.</summary>
    public static GameServices current
    {
        get => field ?? throw new InvalidOperationException("The game has not been given its services");
        private set;
    }

    public required ICrashClient crash { get; init; }

    public required IPushClient push { get; init; }

    public required IAttributionClient attribution { get; init; }

    public required IAnalyticsClient analytics { get; init; }

    public required IOnlineServices onlineServices { get; init; }

    public required IAdvertisingIdSource advertisingId { get; init; }

    public required IStore store { get; init; }

    public required IFacebookClient facebook { get; init; }

    public required IWebPage webPage { get; init; }

    /// <summary>Makes these the services of this run.</summary>
    public void Install() => current = this;
}
