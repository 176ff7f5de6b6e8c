/*
 * Shows the goal, the time left and the coins of a running gold rush, and passes a press of the
 * main button on to the controller. Build creates the nodes, Init fills them from the event's
 * rules and record, and BeforeFirstShow plays the cart animation. Init writes to labels that Build
 * assigns, so the node tree must exist before Init is called.
 */
namespace Vesperine.Events;

/// <summary>The invitation to a gold rush: so many levels, for so many coins.</summary>
[UsePrefab("Popup/GoldRushPopup")]
public sealed class GoldRushPopup : EventPopup
{
    private const float cartStop = 24;

    private Label titleTxt = null!, infoTxt = null!, levelsTxt = null!, coinsTxt = null!;
    private Btn closeBtn = null!;
    private BtnText mainBtn = null!;
    private Node cart = null!;

    public event Action? onPlayNow;

    public GoldRushPopup Init(ActiveHappening ah, bool canPlayNow)
    {
        var rules = Requirements.RequireNotNull(ah.meta.goldRush, "Not a gold rush");
        // Measured once, when the popup is filled: opened 30 minutes after activation, it shows 23
        // hours 30 minutes.
        var timeLeft = ah.state.activated + GoldRushCtl.goldRushDuration - ServerTime.GetUtcNow();
        titleTxt.Text = TextId.goldRush_title.GetText();
        infoTxt.Text = TextId.goldRush_text.GetText(rules.levelNum, TimeFormatUtils.GetTimerTextShort(timeLeft), rules.coins);
        levelsTxt.Text = $"x{rules.levelNum}";
        coinsTxt.Text = $"x{rules.coins}";
        mainBtn.text = (canPlayNow ? TextId.universal_button_playNow : TextId.universal_button_continue).GetText();
        CloseOn(closeBtn, mainBtn);
        // Both buttons close the popup in either case. The main button raises onPlayNow only if
        // the caller can start a level, which matches the text chosen above.
        if (canPlayNow)
        {
            mainBtn.onClick += () => onPlayNow?.Invoke();
        }

        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Dialog(672, titleTxt = Ui.Ribbon(),
            Ui.Sprite(Art.GoldRush.mine).Sized(600, 240)
                .Holding(cart = Ui.Sprite(Art.GoldRush.cart).At(Anchor.Bottom, -190, -26)),
            infoTxt = Ui.Paragraph(),
            Ui.Panel(Shapes.Well, new Insets(32, 6),
                Ui.Row(10,
                    Ui.Sprite(Art.GoldRush.flag, 60),
                    levelsTxt = Ui.Heading(),
                    Ui.Sprite(Art.Icons.arrow, 40).Wide(90),
                    Ui.Sprite(Art.Icons.coins, 60),
                    coinsTxt = Ui.Heading())),
            mainBtn = Ui.Button(ButtonStyle.Go),
            closeBtn = Ui.CloseButton());

    /// <summary>The cart rolls out of the mine.</summary>
    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        // The cart starts at x -190 and half size. It reaches 24 in 1.1 seconds while growing to
        // full size in the first 0.6, and the twinkles are attached once it has stopped.
        Tween.Sequence(this)
            .Append(cart.Scaled(0.5f).MoveXTo(cartStop, 1.1f).SetEase(Ease.OutBack))
            .Join(cart.ScaleTo(1, 0.6f))
            .AppendCallback(() => cart.Holding(Flourish.Twinkles((-70, -60), (20, -84), (76, -40))));
    }
}
