namespace Vesperine.AppCore;

/// <summary>The kinds of item. They are stored by member name, so the names must not change.</summary>
public enum ItemId
{
    coin,
    piggyCoin,
    goldPiggyCoin3,
    goldPiggyCoin5,
    goldPiggyCoin10,
    goldPiggyCoin12,
}
