namespace Vesperine.World;

/// <summary>The board at the end of the last region, where the path goes on one day.</summary>
public sealed class ComingSoonPanel : Component
{
    public Label text { get; private set; } = null!;

    protected override Node Build()
    {
        text = Ui.Text(size: 22).Wrapping().Sized(164, 62).At(Anchor.Top, 0, 29);
        var root = Ui.Stack(Ui.Sprite(Art.World.coming_soon).Sized(220, 150), text).Sized(220, 150);
        root.Pivot = Anchor.Bottom;
        return root;
    }
}
