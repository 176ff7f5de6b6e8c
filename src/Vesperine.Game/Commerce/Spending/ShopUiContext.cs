namespace Vesperine.Commerce;

/// <summary>Where coins are spent or the shop is opened. The names are sent to analytics.</summary>
public enum ShopUiContext
{
    test,
    NoLivesPopup,
    PenaltyPopup,
    SkipPenaltyPopup,
    PictureView,
    DoNotGiveUpPopup,
    CoinsPanel,
}
