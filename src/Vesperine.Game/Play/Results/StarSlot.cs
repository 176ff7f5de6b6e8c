namespace Vesperine.Play;

/// <summary>The place of one star in the session results.</summary>
[UsePrefab("Screens/Gameplay/Results/StarSlot")]
public sealed class StarSlot : Component
{
    /// <summary>The earned star.</summary>
    public Node innerRect { get; private set; } = null!;

    protected override Node Build() => Ui.Sprite(Art.Icons.star_empty, 100).Holding(innerRect = Ui.Sprite(Art.Icons.star).Fill());
}
