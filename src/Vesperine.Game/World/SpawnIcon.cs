namespace Vesperine.World;

/// <summary>A picture that a harvest sets off from; it only holds the picture.</summary>
public sealed class SpawnIcon : Component
{
    public Image sprite { get; private set; } = null!;

    protected override Node Build() => (sprite = Ui.Sprite().Sized(56)).Node;
}
