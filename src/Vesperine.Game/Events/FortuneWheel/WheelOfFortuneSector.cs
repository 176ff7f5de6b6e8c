namespace Vesperine.Events;

/// <summary>The prize written on one sector, and the light on it while it is under the pointer. It covers the wheel.</summary>
public sealed class WheelOfFortuneSector(bool isJackpot) : Component
{
    private Label rewardTxt = null!;
    private Node highlight = null!;

    /// <summary>Where the sector's coins fly from.</summary>
    public Node rewardIcon { get; private set; } = null!;

    public void Init(int coinsReward) => rewardTxt.Text = $"{coinsReward}";

    public Tween InitNextTier(int coinsReward) => Tween.Sequence(this)
        .AppendCallback(() => rewardTxt.Burst(60, 8, size: 22))
        .Append(WheelOfFortune.Pulse(rewardTxt, $"{coinsReward}"));

    public void SetSelected(bool selected) => highlight.Active = selected;

    protected override Node Build() => Ui.Stack(
        highlight = Ui.Sprite(Art.FortuneWheel.highlight).Offset(0, -93).Hidden(),
        rewardTxt = Ui.Outlined(size: 40).Offset(0, -150).Tinted(isJackpot ? Theme.Gold : Theme.Cream),
        rewardIcon = Ui.Sprite(isJackpot ? Art.FortuneWheel.crown : Art.Icons.coins, isJackpot ? 66 : 54).Offset(0, -98));
}
