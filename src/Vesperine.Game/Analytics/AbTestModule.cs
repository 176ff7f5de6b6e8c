using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Analytics;

/// <summary>
/// The player's A/B cohort. It is drawn even while no test runs, so that the next test finds its cohorts ready.
/// </summary>
public sealed class AbTestModule(App app)
{
    public const int abTest_region = 1;
    public const int activeTestId = 2;
    public const int activeCohorts = 2;

    private const string prefsAdmKey = "abTestsOverride";

    /// <summary>A tester's choice for this device. One that is malformed, or made for another test, is deleted.</summary>
    public static int? GetAdmOverriddenCohort()
    {
        if (Prefs.Get(prefsAdmKey) is not { Length: > 0 } stored)
        {
            return null;
        }

        if (stored.Split(',') is [var testId, var number]
            && testId == $"{activeTestId}"
            && int.TryParse(number, CultureInfo.InvariantCulture, out var cohort))
        {
            return cohort;
        }

        Prefs.Set(prefsAdmKey, null);
        return null;
    }

    public static void AdmOverrideCohort(int? cohort) =>
        Prefs.Set(prefsAdmKey, cohort is null ? null : string.Create(CultureInfo.InvariantCulture, $"{activeTestId},{cohort}"));

    public static int GetCohortFromUserId(string userId, int cohortCount)
    {
        // Widened first: the lowest 32-bit integer has no absolute value of its own size.
        long hash = userId.Aggregate(7, (sum, unit) => unchecked(sum * 31 + unit));
        return (int)(Math.Abs(hash) % cohortCount) + 1;
    }

    public bool IsActiveTest() => false;

    public bool IsActiveTest(int testId) => IsActiveTest() && testId == activeTestId;

    /// <summary>Writes to the player directly; the first command of the start saves it.</summary>
    public void OnPlayerLoaded(bool firstStart)
    {
        if (firstStart)
        {
            app.player.abTests.testId = activeTestId;
            app.player.abTests.cohort = Rng.Range(0, activeCohorts) + 1;
        }
    }

    /// <summary>0 for none.</summary>
    public int GetCohort() =>
        GetAdmOverriddenCohort()
        ?? (app.isPlayerLoaded && app.player.abTests.testId == activeTestId ? app.player.abTests.cohort : 0);
}
