/*
 * Options that SimulatedFacebook reads during a login, so changing them doesn't alter a login that
 * is already stored.
 */
using System.ComponentModel;

namespace Vesperine.Desktop;

/// <summary>How the simulated Facebook client behaves.</summary>
public sealed class FacebookSettings
{
    [Description("The simulated account; by default each install has its own. Installs with the same one share progress.")]
    public string? UserId { get; set; }

    [Description("Makes every simulated login fail.")]
    public bool RefuseLogin { get; set; }
}
