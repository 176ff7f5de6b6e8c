namespace Vesperine.AppCore;

/// <summary>The explanations that the player is shown only once.</summary>
public sealed class PlayerStories(StoriesDto? dto)
{
    public bool picHintTutor = dto?.picHintTutor ?? false;

    public StoriesDto ToDto() => new() { picHintTutor = CommonUtils.TrueOrNull(picHintTutor) };
}

public sealed class StoriesDto
{
    public bool? picHintTutor;
}
