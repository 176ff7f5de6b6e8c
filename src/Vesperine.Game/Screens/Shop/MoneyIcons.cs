namespace Vesperine.Screens;

/// <summary>The picture of a coin pack, from a few coins (0) to a chest (5).</summary>
public sealed class MoneyIcons : Component
{
    private static readonly Art[] packs =
        [Art.Shop.pack0, Art.Shop.pack1, Art.Shop.pack2, Art.Shop.pack3, Art.Shop.pack4, Art.Shop.pack5];

    private Image icon = null!;

    /// <summary>A number outside the packs shows nothing.</summary>
    public void SetIcons(int iconIdx) => icon.Sprite = packs.ElementAtOrDefault(iconIdx)?.Load();

    protected override Node Build() => icon = Ui.Sprite().Sized(152, 118);
}
