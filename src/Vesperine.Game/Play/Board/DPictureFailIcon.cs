namespace Vesperine.Play;

/// <summary>The cross that marks a miss for a moment.</summary>
[UsePrefab("Components/DPictureFailIcon")]
public sealed class DPictureFailIcon : Component
{
    public void Blink() => TweenKeeper.Sequence(this)
        .Append(this.ScaleTo(1.5f, 0.5f).SetLoops(3, yoyo: true))
        .Insert(1.2f, this.FadeTo(0, 0.3f))
        .OnComplete(() => Node.Destroy());

    protected override Node Build() => Ui.Sprite(Art.Play.miss, 44);
}
