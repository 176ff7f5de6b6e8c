/*
 * Checks how a player's A/B test cohort is drawn, overridden from the preferences, and derived
 * from a user id. A cohort of 0 means that the player is in none.
 */
using Vesperine.Analytics;

namespace Vesperine.Game.Tests.Analytics;

public class AbTestTests : AnalyticsTest
{
    [Fact]
    public void TheCohortIsDrawnOnTheFirstStartOnly()
    {
        app.abTest.OnPlayerLoaded(firstStart: false);
        Assert.Equal(0, app.abTest.GetCohort());

        var drawn = new SortedSet<int>();
        for (var i = 0; i < 20; i++)
        {
            app.abTest.OnPlayerLoaded(firstStart: true);
            drawn.Add(app.abTest.GetCohort());
        }

        // Twenty draws make it very unlikely that an even choice misses one cohort, about 1 in
        // 500,000.
        Assert.Equal([1, 2], drawn);
        game.player.abTests.testId = 1;
        Assert.Equal(0, app.abTest.GetCohort());
    }

    [Theory]
    [InlineData("2,1", 1, true)]
    [InlineData("3,1", 2, false)]
    [InlineData("2,x", 2, false)]
    [InlineData("21", 2, false)]
    public void OnlyAWellFormedOverrideOfThisTestCounts(string stored, int cohort, bool kept)
    {
        (game.player.abTests.testId, game.player.abTests.cohort) = (2, 2);
        Prefs.Set("abTestsOverride", stored);

        // An override reads "test,cohort". "2,1" names the player's test 2 and wins; the others
        // fall back to the stored cohort 2 and are deleted.
        Assert.Equal(cohort, app.abTest.GetCohort());
        Assert.Equal(kept, Prefs.Get("abTestsOverride") is not null);
    }

    /// <summary>
    /// The lowest int has no positive counterpart, so Math.Abs throws on it.
    /// </summary>
    [Fact]
    public void AUserIdThatHashesToTheLowestIntegerHasACohort() =>
        Assert.Equal(3, AbTestModule.GetCohortFromUserId(@"DYCEPES", 3));
}
