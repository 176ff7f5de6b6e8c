namespace Vesperine.Analytics;

/// <summary>The buttons whose clicks are reported, by name.</summary>
public enum ButtonId
{
    bankCloseClick = 0,
    bankProductBuyClick = 1,
}
