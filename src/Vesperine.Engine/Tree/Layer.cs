namespace Vesperine.Engine;

/// <summary>The draw order of root nodes, back to front. Add a small number to lie just above a layer.</summary>
public enum Layer
{
    Map = 0,
    Screens = 100,
    Loading = 200,
    Popups = 300,
    Coins = 400,
    Admin = 500,
}
