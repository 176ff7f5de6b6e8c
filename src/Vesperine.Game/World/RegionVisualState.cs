using Vesperine.Play;
using static Vesperine.World.Plant;

namespace Vesperine.World;

/// <summary>What a region shows when the player comes back from a level: where the pointer was, and which plot just ended.</summary>
public readonly record struct RegionVisualState(
    int prevLevelNum,
    int activeLevelNum,
    PlantStage completedPlotStage,
    int completedPlotId,
    int activePlotId,
    bool isJustPlotCompleted,
    bool animateNextLevelOpening)
{
    public bool IsFirstPlotJustCompleted => isJustPlotCompleted && completedPlotId == PlotMetas.startPlotId;

    /// <summary>The level the pointer stands on before the region start plays.</summary>
    public int shownLevelNum => animateNextLevelOpening ? prevLevelNum : activeLevelNum;

    /// <param name="levelWonNew">The player has just won their current level, and <paramref name="level"/> is the next.</param>
    public static RegionVisualState Create(bool levelWonNew, int level)
    {
        var (completedPlotId, activePlotId, isJustPlotCompleted) = PlotMetas.GetByLevelNum(level - 1) switch
        {
            { } meta when level == meta.levelEnd + 1 => (meta.plotId, meta.plotId + 1, levelWonNew),
            { } meta => (meta.plotId - 1, meta.plotId, false),
            null when level > 1 => (PlotMetas.maxPlotId, PlotMetas.maxPlotId + 1, false),
            null => (PlotMetas.nullPlotId, PlotMetas.nullPlotId, false),
        };
        return new RegionVisualState(
            prevLevelNum: levelWonNew ? level - 1 : level,
            activeLevelNum: level,
            completedPlotStage: PlantStage.readyStage,
            completedPlotId,
            activePlotId,
            isJustPlotCompleted,
            animateNextLevelOpening: levelWonNew);
    }
}
