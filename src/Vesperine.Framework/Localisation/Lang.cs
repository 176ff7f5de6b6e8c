namespace Vesperine.Framework;

/// <summary>
/// The languages of the game. A member's name is its column in the text table and its culture; its number is saved.
/// </summary>
public enum Lang
{
    en,
    ru,
    de,
    fr,
    es,
    pt,
    it,
}
