/*
 * Holds the values from which UpdateNotices builds its popup and its reward; a version left null
 * switches off the check that uses it.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Vesperine.Backend.Players;

/// <summary>What the backend tells players about versions of the game.</summary>
public sealed class UpdateSettings
{
    [Description("Older clients are offered an update.")]
    public Version? LatestVersion { get; set; }

    [Description("Older clients must update before they can play.")]
    public Version? MinimumVersion { get; set; }

    /// <summary>
    /// Claims are kept per version, so raising this from 2.0 to 2.1 offers a new reward even to
    /// players who claimed the last.
    /// </summary>
    [Description("Players who began with an older version get a reward, once, for running this one or a later one.")]
    public Version? RewardVersion { get; set; }

    [Description("Coins of the reward for updating.")]
    [Range(1, 100_000)]
    public int RewardCoins { get; set; } = 20;

    [Description("A picture for the update popups.")]
    public Uri? ImageUrl { get; set; }
}
