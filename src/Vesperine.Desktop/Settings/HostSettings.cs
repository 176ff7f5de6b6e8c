/*
 * Holds one optional address for each host, and no logic. Null, the initial value, means that the
 * host has no address of its own; by the description of DesktopSettings.Server, it then falls to
 * that backend, or to one that the game starts. Setting only Game, for example, redirects players,
 * competitions and receipts and leaves the other properties null.
 */
using System.ComponentModel;

namespace Vesperine.Desktop;

/// <summary>The hosts that are not to be served by the one backend.</summary>
public sealed class HostSettings
{
    [Description("The game server: players, competitions and receipts.")]
    public Uri? Game { get; set; }

    [Description("The static content server: pictures, avatars and event definitions.")]
    public Uri? Static { get; set; }

    [Description("The server that chooses the pictures of a level.")]
    public Uri? Levels { get; set; }

    [Description("The collector of picture statistics.")]
    public Uri? PictureStatistics { get; set; }

    [Description("The collector of game statistics.")]
    public Uri? Statistics { get; set; }

    [Description("The staging collector, to which the admin panel can switch the statistics.")]
    public Uri? StagingStatistics { get; set; }

    [Description("The offer service.")]
    public Uri? Offers { get; set; }

    [Description("The analytics server, which tells a player's segment.")]
    public Uri? Analytics { get; set; }

    [Description("The Facebook Graph API: profiles and their pictures.")]
    public Uri? Graph { get; set; }

    [Description("The API of the network OK.")]
    public Uri? Ok { get; set; }

    [Description("The maker's site, which has the privacy policy.")]
    public Uri? Site { get; set; }
}
