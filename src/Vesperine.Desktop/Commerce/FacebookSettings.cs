using System.ComponentModel;

namespace Vesperine.Desktop;

/// <summary>How the simulated Facebook client behaves.</summary>
public sealed class FacebookSettings
{
    [Description("The account that the simulated login uses; default: one for each install. Two installs with one account share progress.")]
    public string? UserId { get; set; }

    [Description("Makes every simulated login fail.")]
    public bool RefuseLogin { get; set; }
}
