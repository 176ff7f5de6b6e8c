/*
 * Asks the player to answer a message with one of up to three buttons. Build makes the label and
 * all three buttons; Init then fills them, hides those not asked for, and wires each to close the
 * popup and raise callback with its own type.
 */
namespace Vesperine.Screens;

/// <summary>A message with any of the buttons continue, yes and no.</summary>
[UsePrefab("Popup/TextMessagePopup")]
public sealed class TextMessagePopup : WrappedPopup
{
    private Label message = null!;
    private BtnText continueBtn = null!, yesBtn = null!, noBtn = null!;

    public event Action<ButtonType>? callback;

    [Flags]
    public enum ButtonType
    {
        /// <summary>
        /// Each value is a separate bit, so a set can be passed: Continue | No is 5, and
        /// HasFlag(Yes) on it is false.
        /// </summary>
        Continue = 1,
        Yes = 2,
        No = 4,
    }

    public TextMessagePopup Init(string msg, ButtonType buttons, Action<ButtonType>? callback = null)
    {
        message.Text = msg;
        // Adding null leaves the event as it was, so the callback may be omitted.
        this.callback += callback;
        Offer(continueBtn, ButtonType.Continue, TextId.universal_button_continue);
        Offer(yesBtn, ButtonType.Yes, TextId.universal_button_yes);
        Offer(noBtn, ButtonType.No, TextId.universal_button_no);
        Initialized();
        return this;

        void Offer(BtnText button, ButtonType type, TextId0 caption)
        {
            button.Node.Active = buttons.HasFlag(type);
            button.text = caption.GetText();
            button.onClick += () =>
            {
                // Closing starts before the listeners run, and they get the one flag that was
                // pressed, not the whole set.
                HideAndClose();
                this.callback?.Invoke(type);
            };
        }
    }

    protected override Node Build() =>
        Ui.Dialog(width: 780, title: null,
            Ui.Sprite(ButtonStyle.Neutral.RoundFace).Sized(66, 70).Holding(Ui.Sprite(Art.Icons.info, 42).Offset(0, -3)),
            message = Ui.Paragraph(),
            Ui.Row(Theme.Gap,
                noBtn = Ui.Button(ButtonStyle.Close),
                yesBtn = Ui.Button(ButtonStyle.Go),
                continueBtn = Ui.Button(ButtonStyle.Go)));
}
