namespace Vesperine.Events;

/// <summary>The season pass's icon: the sunflower beside a premium gift.</summary>
[UsePrefab("Components/MainScreenButtons/SeasonPassSunflowerIconBtn")]
public sealed class SeasonPassSunflowerIconBtn : SunflowerIconBtnBase
{
    protected override SunflowerPopupGift.Wrapping GiftLook(int level) => SunflowerPopupGift.seasonPassLook;
}
