namespace Vesperine.Framework;

/// <summary>The base addresses of everything the game calls, without a trailing slash.</summary>
public sealed record Hosts
{
    /// <summary>A closed port on this machine: nothing leaves it until a host is set.</summary>
    private const string Unset = "http://127.0.0.1:9";

    /// <summary>The game server of the web launch data, which holds over <see cref="gameServer"/>.</summary>
    public string? syncServer { get; init; }

    public string gameServer { get; init; } = Unset;

    public string staticServer { get; init; } = Unset;

    public string levelServer { get; init; } = Unset;

    public string picStatServer { get; init; } = Unset;

    public string statisticsServer { get; init; } = Unset;

    public string stagingStatisticsServer { get; init; } = Unset;

    public string offerService { get; init; } = Unset;

    public string analyticsServer { get; init; } = Unset;

    public string graphApi { get; init; } = Unset;

    public string okApi { get; init; } = Unset;

    public string site { get; init; } = Unset;

    public string storePage { get; init; } = $"market://details?id={Constants.applicationId}";

    public string? privacyPolicy { get; init; }

    public string supportEmail { get; init; } = "support@vesperine.example";
}
