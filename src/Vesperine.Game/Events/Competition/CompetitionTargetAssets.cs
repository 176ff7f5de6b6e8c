namespace Vesperine.Events;

/// <summary>The pictures of one kind of competition.</summary>
public sealed record CompetitionTargetAssets(Sprite roundIcon, Sprite backgroundPic, Sprite smallIcon)
{
    public static CompetitionTargetAssets Load(CompetitionTarget target) => new(
        Resources.Sprite($"Competition/{target}-round"),
        Resources.Sprite($"Competition/{target}-background"),
        Resources.Sprite($"Competition/{target}-small"));
}
