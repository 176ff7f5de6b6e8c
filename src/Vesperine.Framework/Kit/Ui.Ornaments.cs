namespace Vesperine.Framework;

public static partial class Ui
{
    /// <summary>A caption and a reward, side by side on a sunken strip.</summary>
    public static Node RewardStrip(Label caption, params Node?[] reward) =>
        Panel(Shapes.Well, new Insets(24, 8), Row(Theme.Gap, [caption, .. reward]));

    /// <summary>A card with a tail below it. The tip of the tail is its pivot.</summary>
    public static Node Bubble(params Node?[] content) =>
        Column(-Theme.Stroke - 1, Panel(Shapes.Card, new Insets(20, 8), content), Sprite(Art.Kit.bubble_tail))
            .Pivoted(Anchor.Bottom);

    /// <summary>A patch of sky and meadow, on which a small picture has something to stand.</summary>
    public static Node Vignette(Node picture) => Sprite(Art.Kit.vignette).Holding(picture);

    /// <summary>The same picture facing the other way.</summary>
    public static Node Mirrored(this Node node)
    {
        node.Scale *= new Vector2(-1, 1);
        return node;
    }

    /// <summary>Leaves that climb round a lower corner of a dialog's frame.</summary>
    private static Node Sprig(Vector2 corner) =>
        Sprite(Art.Kit.sprig).CenteredAt(corner, corner == Anchor.BottomLeft ? 42 : -42, -50).Floating();
}
