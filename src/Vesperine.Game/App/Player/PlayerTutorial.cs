/*
 * Carries one flag between the stored record and the game; while it is unset, ToDto returns null
 * and there is no tutorial record to save.
 */
namespace Vesperine.AppCore;

/// <summary>The flag of the start-level tutorial.</summary>
public sealed class PlayerTutorial(TutorialDto? dto)
{
    public bool startLevel = dto?.startLevel ?? false;

    public bool IsEmpty() => !startLevel;

    public TutorialDto? ToDto() => IsEmpty() ? null : new()
    {
        startLevel = CommonUtils.TrueOrNull(startLevel),
    };
}

public sealed class TutorialDto
{
    public bool? startLevel;
}
