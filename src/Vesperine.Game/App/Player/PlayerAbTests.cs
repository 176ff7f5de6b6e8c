namespace Vesperine.AppCore;

/// <summary>The A/B test that the player takes part in, and their cohort.</summary>
public sealed class PlayerAbTests(AbTestsDto? dto)
{
    public int testId = dto?.testId ?? 0;
    public int cohort = dto?.cohort ?? 0;

    public bool IsEmpty() => testId == 0 && cohort == 0;

    public AbTestsDto? ToDto() => IsEmpty() ? null : new()
    {
        testId = CommonUtils.IntOrNull(testId),
        cohort = CommonUtils.IntOrNull(cohort),
    };
}

public sealed class AbTestsDto
{
    public int? testId;
    public int? cohort;
}
