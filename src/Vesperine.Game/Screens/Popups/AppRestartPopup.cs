/*
 * Shows a notice whose single button restarts the game. Init fills the controls that Build
 * assigned; a press closes the popup and then moves the app's state machine to a new RestartState.
 */
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Asks for a restart after the player's record has changed elsewhere.</summary>
[UsePrefab("Popup/AppRestartPopup")]
public sealed class AppRestartPopup : NoticePopup
{
    private BtnText restartBtn = null!;

    public AppRestartPopup Init(App app, RestartClientAlertCommand.ReasonCode rc)
    {
        // Only FacebookSync has its own text; any other code gets the general one.
        var isSync = rc == RestartClientAlertCommand.ReasonCode.FacebookSync;
        SetTexts(TextId.restart_popup_title, isSync ? TextId.restart_popup_facebookSyncReason : TextId.restart_popup_otherReason);
        restartBtn.text = TextId.restart_popup_restartBtn.GetText();
        restartBtn.onClick += () =>
        {
            HideAndClose();
            app.fsm.NextState(new RestartState(app));
        };
        Initialized();
        return this;
    }

    protected override Node Build() => Notice(Ui.Sprite(Art.Screens.restart), restartBtn = Ui.Button(ButtonStyle.Go));
}
