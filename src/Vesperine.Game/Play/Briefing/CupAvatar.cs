namespace Vesperine.Play;

/// <summary>A player in one of the cup tree's places.</summary>
[UsePrefab("Screens/Gameplay/Briefing/CupAvatar")]
public sealed class CupAvatar(float side) : BriefingAvatar
{
    public const float usualSide = 88;

    public CupAvatar()
        : this(usualSide)
    {
    }

    /// <summary>The glow that follows the local player up the tree.</summary>
    public Node lightRect { get; private set; } = null!;

    protected override Node Build() =>
        Ui.Stack(lightRect = Ui.Sprite(Art.Play.glow, side * 2.4f).Floating().Hidden(), BuildPortrait(side, nameSize: 17));
}
