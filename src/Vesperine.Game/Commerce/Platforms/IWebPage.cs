namespace Vesperine.Commerce;

/// <summary>What the game can ask of the page that hosts it on the maker's own site.</summary>
public interface IWebPage
{
    void ShowLoginPopup();

    void DismissAnonymousProgress();
}
