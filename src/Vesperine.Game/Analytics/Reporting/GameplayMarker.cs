namespace Vesperine.Analytics;

/// <summary>A situation to which the offer service may answer with an offer. Markers travel by name.</summary>
public enum GameplayMarker
{
    useHintNoCoins = 0,
    skipPenaltyNoCoins = 1,
    lvlLossToMainMenu = 2,
    mainMenuLogin = 3,
    mainMenuBankEntrance = 4,
}
