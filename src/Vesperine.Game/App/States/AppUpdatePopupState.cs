using Vesperine.Screens;

namespace Vesperine.AppCore;

/// <summary>Asks the player to update the game. A blocking update has loaded no player, so there is no way on from it.</summary>
public sealed class AppUpdatePopupState(App app, InitLoadData initLoadData) : BaseState(app)
{
    protected override void OnEnter() => ShowPopup();

    private void ShowPopup()
    {
        var popup = PopupWrapper.Create<AppUpdatePopup>().Init(initLoadData.updatePopup!);
        popup.onFinish += OnPopupClosed;
        popup.StartTask();
    }

    private void OnPopupClosed()
    {
        if (initLoadData.forceUpdateClient)
        {
            // Whatever closed the popup, the game must not start without a player.
            ShowPopup();
        }
        else
        {
            app.fsm.NextState(new AppInitState(app));
        }
    }
}
