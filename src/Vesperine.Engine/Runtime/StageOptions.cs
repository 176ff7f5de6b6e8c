using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Vesperine.Engine;

/// <summary>Everything from the outside world that a stage is handed.</summary>
[SuppressMessage("ApiDesign", "RS0030", Justification = "The device's clock and chance, for a host that hands in no others.")]
public sealed record StageOptions(string DataFolder)
{
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public Random Random { get; init; } = new();

    /// <summary>Two letters, such as "de".</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>Replaces the network stack.</summary>
    public HttpMessageHandler? HttpHandler { get; init; }

    public Func<bool> IsReachable { get; init; } = () => true;
}
