namespace Vesperine.World;

/// <summary>A signpost at one end of a region that leads to the neighbouring region.</summary>
public sealed class NextPrevArrow(bool next) : Component
{
    public Btn btn { get; private set; } = null!;
    public Label text { get; private set; } = null!;

    protected override Node Build()
    {
        var sign = Ui.Sprite(next ? Art.World.signpost_next : Art.World.signpost_prev).Sized(120, 140);
        // The board has room for the longest word at nearly its full size.
        text = Ui.Outlined(size: 24).ShrinkingLittle().Sized(102, 34).At(Anchor.Top, next ? -7 : 7, 24);
        btn = Ui.Tappable(Ui.Stack(sign, text).Sized(120, 140));
        var root = Ui.Stack(btn).Sized(120, 140);
        root.Pivot = Anchor.Bottom;
        return root;
    }
}
