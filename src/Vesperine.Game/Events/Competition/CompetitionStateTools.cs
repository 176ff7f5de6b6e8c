/*
 * Works out a competition's state afresh on each call from the player's record, the group and the
 * given time, and stores nothing. The checks run from the most final state down, so their order
 * decides the result.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>Derives a competition's state from its definition and the player's records.</summary>
public static class CompetitionStateTools
{
    /// <summary>
    /// An id without a definition counts as inactive instead of failing.
    /// </summary>
    public static CompetitionState GetState(App app, int competitionId, DateTimeOffset now) =>
        app.happeningModule.GetHappeningMeta(competitionId) is { } meta
            ? GetState(app.player, meta, now)
            : CompetitionState.inactive;

    public static CompetitionState GetState(Player player, HappeningMeta meta, DateTimeOffset now)
    {
        Requirements.Require(meta.tpe == HappeningType.competition, "Not a competition");
        if (player.happenings.GetOrNull(meta.id) is not { } record)
        {
            return CompetitionState.inactive;
        }

        // This comes before the check for passed, or a finished competition with a group would be
        // reported as rewarding again.
        if (meta.IsFinished(record, now))
        {
            return CompetitionState.finished;
        }

        // Only the server puts a player into a group.
        var hasGroup = player.competitions.GetActive(meta.id)?.groupId is not null;
        if (meta.IsPassed(now) || record.forcePassed)
        {
            // Without a group there is no place to reward, so the competition goes from
            // qualification straight to finished.
            return hasGroup ? CompetitionState.rewarding : CompetitionState.finished;
        }

        return hasGroup ? CompetitionState.active : CompetitionState.qualification;
    }
}
