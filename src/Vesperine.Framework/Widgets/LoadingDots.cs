namespace Vesperine.Framework;

/// <summary>Three hopping dots, in place of something that is still being fetched.</summary>
public sealed class LoadingDots : Component
{
    protected override Node Build() => Ui.Row(Theme.SmallGap, Dot(), Dot(), Dot());

    protected override void OnStart()
    {
        foreach (var (index, dot) in Node.Children.Index())
        {
            dot.MoveYTo(-8, 0.35f).SetEase(Ease.InOutSine).SetDelay(index * 0.15f).SetLoops(-1, yoyo: true);
        }
    }

    private static Node Dot() => Ui.Sprite(Shapes.Capsule).Sized(14).Tinted(Theme.SoftInk).Node;
}
