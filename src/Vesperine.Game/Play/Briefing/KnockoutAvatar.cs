namespace Vesperine.Play;

/// <summary>A player at the foot of the knockout tree.</summary>
[UsePrefab("Screens/Gameplay/Briefing/KnockoutAvatar")]
public sealed class KnockoutAvatar : BriefingAvatar
{
    public const float side = 136;

    public Node contentRect { get; private set; } = null!;

    protected override Node Build() => Ui.Stack(contentRect = BuildPortrait(side, nameSize: 24));
}
