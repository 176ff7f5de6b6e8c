namespace Vesperine.Screens;

/// <summary>The picture of a coin pack, from a few coins (0) to a chest (5).</summary>
public sealed class MoneyIcons : Component
{
    private Image icon = null!;

    public void SetIcons(int iconIdx) => icon.Sprite = Resources.FindSprite($"Shop/pack{iconIdx}");

    protected override Node Build() => icon = Ui.Sprite().Sized(152, 118);
}
