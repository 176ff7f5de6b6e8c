/*
 * Loads the three pictures that belong to a competition's target together, as one record, so that
 * callers need not know which art goes with which target.
 */
namespace Vesperine.Events;

/// <summary>The pictures of one kind of competition.</summary>
public sealed record CompetitionTargetAssets(Sprite roundIcon, Sprite backgroundPic, Sprite smallIcon)
{
    /// <summary>
    /// A target without a case here throws, so a new enum value needs its own pictures.
    /// </summary>
    public static CompetitionTargetAssets Load(CompetitionTarget target) => target switch
    {
        CompetitionTarget.detective =>
            Of(Art.Competition.detective_round, Art.Competition.detective_background, Art.Competition.detective_small),
        CompetitionTarget.star => Of(Art.Competition.star_round, Art.Competition.star_background, Art.Competition.star_small),
        _ => throw new InvalidOperationException($"Unknown competition target {target}"),
    };

    private static CompetitionTargetAssets Of(Art round, Art background, Art small) =>
        new(round.Load(), background.Load(), small.Load());
}
