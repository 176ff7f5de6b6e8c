namespace Vesperine.Play;

/// <summary>The bobbing arrow that points down at the hint button.</summary>
internal static class HintArrow
{
    public static Node Build()
    {
        var arrow = Ui.Sprite(Art.Play.pointer);
        arrow.MoveYTo(-18, 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return Ui.Stack(arrow);
    }
}
