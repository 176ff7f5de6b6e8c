/*
 * Decides which regions hide a gem while a chance bracelet event runs, and counts the gems found.
 * One constructor reads level, limit and probability from the event; without an event the limit
 * stays 0 and no gem drops. PictureStatus.FillBraceletGems draws once for each region that hides
 * no collection piece, and the limit spans all the pictures that share this object.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Play;

/// <summary>Buries the gems of a running bracelet event in a session's differences and counts those that are found.</summary>
public sealed class BraceletSession
{
    private static readonly Log log = Log.create<BraceletSession>();

    private readonly int gemAvailableCount;
    private readonly float gemDropProbability;
    private int gemDroppedCount;

    public BraceletSession(App app)
    {
        var happening = app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.chanceBracelet, ServerTime.GetUtcNow());
        if (happening?.meta.chanceBracelet is not { } bracelet)
        {
            return;
        }

        var status = HappeningMetaBracelet.GetCurrentState(happening);
        currentGemIndex = status.currentLevel;
        // With a goal of 10 and a progress of 7, at most 3 gems are buried. Max turns a progress
        // beyond the goal into 0 instead of a negative limit.
        gemAvailableCount = Math.Max(0, status.nextGoal - status.currentProgress);
        gemDropProbability = bracelet.gems.ElementAtOrDefault(currentGemIndex)?.probability ?? 0;
    }

    public BraceletSession(int currentGemIndex, int gemAvailableCount, float gemDropProbability)
    {
        this.currentGemIndex = currentGemIndex;
        this.gemAvailableCount = gemAvailableCount;
        this.gemDropProbability = gemDropProbability;
    }

    public int gemFoundCount { get; private set; }
    public int currentGemIndex { get; }

    /// <summary>Draws for one region: the gem that it hides, if any.</summary>
    public int? MaybeDropGem()
    {
        if (gemDroppedCount >= gemAvailableCount || Rng.Range(0f, 1f) > gemDropProbability)
        {
            return null;
        }

        // Counts buried gems, not found ones, so gems that the player misses still use up the
        // limit.
        gemDroppedCount++;
        return currentGemIndex;
    }

    public void IncrementGemCounter() => gemFoundCount++;

    public void PrintStatus() =>
        log.info($"Dropped gems: {gemDroppedCount}, max: {gemAvailableCount}, gemDropProbability: {gemDropProbability}");
}
