/*
 * Sets the two conditions that OfferMaker requires together: enough markers counted, and enough
 * time since the last offer.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Vesperine.Backend.Offers;

/// <summary>How rare personal offers are.</summary>
public sealed class OfferSettings
{
    [Description("How many moments of need a player has before one of them brings an offer.")]
    [Range(1, int.MaxValue)]
    public int EveryMarkers { get; set; } = 4;

    /// <summary>
    /// At 0, only the count of markers is left to wait for.
    /// </summary>
    [Description("The least time between two offers to a player, in hours.")]
    [Range(0, 24 * 365)]
    public int PauseHours { get; set; } = 48;
}
