/*
 * Shows a notice with a retry button and hands control back through a callback. Show creates,
 * initialises and starts the popup in one call, whereas Init alone doesn't start it.
 */
namespace Vesperine.Screens;

/// <summary>Blocks the game after a failed network step, until the player asks to repeat it.</summary>
[UsePrefab("Popup/ConnectionErrorPopup")]
public sealed class ConnectionErrorPopup : NoticePopup
{
    private BtnText retryBtn = null!;

    public static new ConnectionErrorPopup Show(Action onRetry)
    {
        var popup = PopupWrapper.Create<ConnectionErrorPopup>().Init(onRetry);
        popup.StartTask();
        return popup;
    }

    public ConnectionErrorPopup Init(Action onRetry)
    {
        SetTexts(TextId.connectionError_title, TextId.connectionError_text);
        retryBtn.text = TextId.universal_button_retry.GetText();
        retryBtn.onClick += () =>
        {
            // Closing is requested before the callback, so the retry doesn't begin with this popup
            // still waiting for an answer.
            HideAndClose();
            onRetry();
        };
        LoadingScreen.ShowApp();
        Initialized();
        return this;
    }

    protected override Node Build() => Notice(Ui.Sprite(Art.Screens.offline), retryBtn = Ui.Button(ButtonStyle.Go));
}
