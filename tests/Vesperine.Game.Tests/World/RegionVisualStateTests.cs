/*
 * Checks how RegionVisualState.Create turns a level number and a new win into the level and plots
 * the map shows, including levels past the table's end.
 */
using Vesperine.Game.Tests.Screens;
using Vesperine.Play;
using Vesperine.World;

namespace Vesperine.Game.Tests.World;

public sealed class RegionVisualStateTests : ScreenTest
{
    // Plots of five levels: plot 1 is levels 1 to 5, the table ends with level 1050 in plot 210.
    [Theory]
    [InlineData(true, 6, 5, 1, 2, true)]
    [InlineData(true, 4, 3, 0, 1, false)]
    [InlineData(false, 4, 4, 0, 1, false)]
    [InlineData(false, 6, 6, 1, 2, false)]
    [InlineData(true, 26, 25, 5, 6, true)]
    [InlineData(false, 1, 1, 0, 0, false)]
    [InlineData(true, 1051, 1050, 210, 211, true)]
    [InlineData(false, 1400, 1400, 210, 211, false)]
    public void TheShownLevelAndThePlotsFollowFromTheLevelAndTheWin(
        bool won, int level, int shown, int completedPlot, int activePlot, bool justCompleted)
    {
        // A win shows the level before: 6 gives 5, which ends plot 1 and makes plot 2 active. Past
        // the table, 1400 still gives plots 210 and 211.
        var vs = RegionVisualState.Create(won, level);
        Assert.Equal(
            (shown, level, completedPlot, activePlot, justCompleted, won),
            (vs.shownLevelNum, vs.activeLevelNum, vs.completedPlotId, vs.activePlotId, vs.isJustPlotCompleted, vs.animateNextLevelOpening));
        Assert.Equal(justCompleted && completedPlot == 1, vs.IsFirstPlotJustCompleted);
    }
}
