namespace Vesperine.Screens;

/// <summary>Four hands, each pointing at this node from one side; at most one of them shows.</summary>
public sealed class TutorialFXPointers : Component
{
    private Node[] sidePointers = [];

    public enum Side
    {
        none = -1,
        left,
        top,
        right,
        bottom,
    }

    public void SetSide(Side side)
    {
        foreach (var (index, pointer) in sidePointers.Index())
        {
            pointer.Active = index == (int)side;
        }
    }

    protected override Node Build()
    {
        sidePointers = [Hand(90), Hand(180), Hand(270), Hand(0)];
        return Ui.Stack(sidePointers).Sized(0);
    }

    /// <summary>Unturned, the hand points up from below.</summary>
    private static Node Hand(float degrees)
    {
        var hand = Ui.Sprite(Art.Screens.hand).At(Anchor.Top, 8);
        hand.MoveYTo(20, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        return Ui.Stack(hand).Sized(0).Rotated(degrees).Hidden();
    }
}
