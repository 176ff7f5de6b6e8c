/*
 * Stores stars in a list where position stands for level id: index 0 is level 1. UpdateStars grows
 * the list as needed, and KeepFirst cuts its tail for both trimming and the admin command.
 */
namespace Vesperine.AppCore;

/// <summary>The stars earned on each level.</summary>
public sealed class PlayerProgressLevels
{
    private readonly List<ProgressLevel> levels = [];

    public PlayerProgressLevels(List<ProgressLevelDto>? dtos)
    {
        foreach (var dto in dtos ?? [])
        {
            // If an id occurs twice in the record, the higher star count wins; an id below 1
            // throws and stops the load.
            UpdateStars(dto.id, dto.stars, allowDowngrade: false);
        }
    }

    public static int IdxToLevel(int index) => index + 1;

    public static int LevelToIdx(int levelId) => levelId - 1;

    /// <summary>
    /// A level outside the list, on either side, yields the default entry and so 0 stars.
    /// </summary>
    public int Get(int levelId) => levels.ElementAtOrDefault(LevelToIdx(levelId)).stars;

    public void UpdateStars(int levelId, int stars, bool allowDowngrade)
    {
        if (levelId < 1)
        {
            throw new ArgumentException(FormattableString.Invariant($"Invalid levelId: {levelId}"), nameof(levelId));
        }

        // Fills the gap with starless levels: with two levels stored, an update of level 5 adds
        // three entries, so that index 4 exists.
        while (levels.Count < levelId)
        {
            levels.Add(default);
        }

        levels[LevelToIdx(levelId)] = new ProgressLevel(allowDowngrade ? stars : Math.Max(Get(levelId), stars));
    }

    /// <summary>Drops the trailing levels that have no stars.</summary>
    public void ShrinkLevels() => KeepFirst(levels.FindLastIndex(level => !level.isEmpty) + 1);

    /// <summary>Makes exactly the levels up to <paramref name="levelId"/> won.</summary>
    public void AdmSetMaxLevel(int levelId)
    {
        for (var level = 1; level <= levelId; level++)
        {
            UpdateStars(level, 1, allowDowngrade: false);
        }

        // The loop has given each kept level at least one star without lowering better results;
        // this drops the levels above. A negative id clears the list.
        KeepFirst(Math.Max(0, levelId));
    }

    public List<ProgressLevelDto> ToDto()
    {
        // Saving also trims the live list. Levels without stars in the middle stay, since removing
        // them would shift the ids of those after.
        ShrinkLevels();
        return [.. levels.Select((level, index) => new ProgressLevelDto { id = IdxToLevel(index), stars = level.stars })];
    }

    private void KeepFirst(int count) => levels.RemoveRange(count, levels.Count - count);

    private readonly record struct ProgressLevel(int stars)
    {
        public bool isEmpty => stars == 0;
    }
}

public record struct ProgressLevelDto
{
    public int id;
    public int stars;
}
