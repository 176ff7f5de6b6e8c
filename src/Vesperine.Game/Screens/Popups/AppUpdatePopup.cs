/*
 * Shows update news with a button to the store, and a close button only if the update is optional.
 * Init passes the dto's blockApp flag on to the button handler, which needs it to decide whether
 * the popup may close.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Offers a new version of the game, or insists on it.</summary>
[UsePrefab("Popup/AppUpdatePopup")]
public sealed class AppUpdatePopup : UpdateNewsPopup
{
    private Btn closeBtn = null!;
    private BtnText updateBtn = null!;

    public AppUpdatePopup Init(InitUpdatePopupDto dto)
    {
        ShowNews(TextId.update_popup_title, dto);
        updateBtn.text = TextId.update_popup_updateBtn.GetText();
        updateBtn.onClick += () => OpenStorePage(dto.blockApp);
        closeBtn.Node.Active = !dto.blockApp;
        closeBtn.onClick += HideAndClose;
        Initialized();
        return this;
    }

    protected override Node Build() =>
        News(Art.Screens.update, updateBtn = Ui.Button(ButtonStyle.Go), closeBtn = Ui.CloseButton());

    /// <summary>
    /// Once the store page opens, the popup stays up. If it can't be opened, the failure is logged
    /// and an optional update closes, while a blocking one remains.
    /// </summary>
    private void OpenStorePage(bool blockApp)
    {
        if (!MobileMarketUtils.HasMarketPage)
        {
            log.error("Unsupported platform to open update page");
        }
        else if (MobileMarketUtils.OpenMarketPage())
        {
            return;
        }
        else
        {
            log.error($"Nothing opened the update page {Constants.hosts.storePage}");
        }

        // A blocked version has no player to go on with.
        if (!blockApp)
        {
            HideAndClose();
        }
    }
}
