/*
 * Applies a won session to the player in one pass. Execute raises the level, score and stars
 * first, then passes a single timestamp to the helpers for competitions, piggy banks, finds and
 * level-counting events, so they judge which events run at the same instant. Outside the tutorial
 * it then returns a life, and it ends with the analytics milestones, which read the level already
 * raised.
 */
using Vesperine.Analytics;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>Everything that a won session brings: progress, event progress, what was found in play, and the life back.</summary>
public sealed class SessionWinCommand(
    LocalPlaySession lps,
    int addScore,
    int sessionLevel,
    int stars,
    IReadOnlyList<CollectionResult> collections,
    int braceletGems) : Command
{
    private static readonly Log log = Log.create<SessionWinCommand>();

    public override void Execute(App app)
    {
        var progress = app.player.progress;
        // Must be read before the level changes; the comparison further down uses it to tell a new
        // level from a replay.
        var levelBefore = progress.limitedLevel;
        // Winning level 7 opens level 8, while replaying level 3 at level 8 keeps 8.
        progress.level = Math.Max(progress.level, sessionLevel + 1);
        progress.score += addScore;
        progress.levels.UpdateStars(sessionLevel, stars, allowDowngrade: false);

        var now = ServerTime.GetUtcNow();
        AddCompetitionScores(app, now);
        FillPiggyBanks(app, now);
        AddFinds(app, now);
        if (progress.limitedLevel != levelBefore)
        {
            CountNewLevelInEvents(app.happeningModule, now);
        }

        if (!lps.sessionInfo.isTutorial)
        {
            // The cap keeps the returned life from lifting the count above the maximum.
            app.player.lives.Context(now.ToUnixTimeSeconds()).AddLives(1, capToMax: true);
        }

        ReportMilestones(progress.level);
    }

    public override (string name, string value)[] Args() => [Arg("sessionLevel", sessionLevel)];

    private static void CountNewLevelInEvents(HappeningModule happenings, DateTimeOffset now)
    {
        PlayerHappening? Active(HappeningType type) => happenings.GetFirstActiveEventMetaByType(type, now)?.state;

        // An event type that isn't running yields null, and the addition is skipped.
        Active(HappeningType.sunflower)?.sunflower.progress += 1;
        Active(HappeningType.seasonPassSunflower)?.seasonPassSunflower.progress += 1;
        Active(HappeningType.fortuneWheel)?.fortuneWheel.progress += 1;
        // Gold rush needs more than a running event: its own active time must also include this
        // moment.
        if (Active(HappeningType.goldRush) is { } rush && GoldRushCtl.IsActiveTime(rush, now))
        {
            rush.goldRush.progress++;
        }
    }

    private static void ReportMilestones(int level)
    {
        if (level is 5 or 10 or 23)
        {
            AppsFlyerObject.sendEvent($"af_level_{level}", new Dictionary<string, string>());
        }

        log.info($"AppsFacebookWinEvent: {level}");
        if (level == 10)
        {
            FirebaseManager.LogEvent_LevelUp();
        }
        else if (level == 5)
        {
            FirebaseManager.LogEvent_TutorialComplete();
        }
    }

    /// <summary>
    /// Each running competition gets the measure it ranks by: the session's score for detective,
    /// its stars for star. A target without a case throws.
    /// </summary>
    private void AddCompetitionScores(App app, DateTimeOffset now)
    {
        foreach (var active in app.happeningModule.GetActiveHappenings(now, meta => meta.tpe == HappeningType.competition))
        {
            app.player.competitions.GetOrAddActive(active.meta.id).score += active.meta.competition!.target switch
            {
                CompetitionTarget.detective => addScore,
                CompetitionTarget.star => stars,
                var target => throw new InvalidOperationException($"Unknown competition type: {target}"),
            };
        }
    }

    private void FillPiggyBanks(App app, DateTimeOffset now)
    {
        if (app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.piggy, now) is not null)
        {
            FillBank(app, ItemId.piggyCoin, PiggyCtl.coinsPerLevel, PiggyCtl.maxGoal);
        }

        if (app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.goldPiggy, now)?.meta.goldPiggy is { } bank)
        {
            FillBank(app, bank.coinItem, bank.coinsPerLevel, bank.maxValue);
        }
    }

    private void FillBank(App app, ItemId item, int coins, int capacity)
    {
        // The sum is made in long and saturated, so it can't wrap around. With 95 coins, 10 added
        // and a capacity of 100, the bank stores 100 while the stats receive 105.
        var uncapped = int.CreateSaturating((long)app.player.items.GetAmount(item) + coins);
        app.player.items.SetAmount(item, Math.Min(capacity, uncapped));
        app.stats.OnCoinboxAdd(lps, coins, uncapped);
    }

    private void AddFinds(App app, DateTimeOffset now)
    {
        foreach (var result in collections)
        {
            app.player.collections.AddProgress(result.collectionId, result.foundPieces);
        }

        if (braceletGems > 0)
        {
            // Gems count only towards a running bracelet event; without one they are dropped.
            var bracelet = app.happeningModule.GetFirstActiveEventMetaByType(HappeningType.chanceBracelet, now);
            bracelet?.state.chanceBracelet.progress += braceletGems;
        }
    }
}
