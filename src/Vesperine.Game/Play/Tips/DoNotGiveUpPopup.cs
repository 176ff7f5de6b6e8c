/*
 * Fills a table with what the session would bring, such as score, stars and event coins, and
 * offers a hint button beneath it. Init reads the session and the active events, sets the rows and
 * wires the buttons. The popup doesn't buy the hint itself: it raises onHint and closes, and
 * TipsProcessor, which creates and starts it, passes that on to the picture view.
 */
using Vesperine.AppCore;
using Vesperine.Events;
using static Vesperine.Play.DoNotGiveUpTable;

namespace Vesperine.Play;

/// <summary>Shows a player who is stuck on the session's last difference what is at stake, and offers a hint.</summary>
[UsePrefab("Popup/DoNotGiveUpPopup")]
public sealed class DoNotGiveUpPopup : WrappedPopup
{
    private const float closeDelay = 2;

    private DoNotGiveUpTable table = null!;
    private Btn hintBtn = null!, closeBtn = null!;

    public event Action? onHint;

    public static int GetCollectionPieces(LocalPlaySession lps) =>
        lps.collectionSession.GetResults().Sum(result => result.foundPieces);

    public DoNotGiveUpPopup Init(LocalPlaySession lps, App app)
    {
        hintBtn.onClick = OnHint;
        closeBtn.onClick = HideAndClose;
        // The button starts at zero size and grows in after two seconds, reaching full size at
        // 2.5, so the player sees the offer before the way out.
        closeBtn.Scaled(0).ScaleTo(1, 0.5f).SetEase(Ease.InOutBack).SetDelay(closeDelay);

        // The session is still running, so the results are asked for as if it had been won.
        var results = lps.GetMySessionResults(fakeWin: true);
        var bracelet = lps.braceletSession;
        // SetRow shows rows but never hides one, and it skips values of zero or less, so the table
        // must start with its rows hidden.
        table.Clear();
        table.SetRow(RowType.stars, results.stars);
        table.SetRow(RowType.score, results.totalScore);
        table.SetRow(RowType.collections, GetCollectionPieces(lps));
        SetPiggyRow(app.happeningModule);
        table.SetRow(RowType.bracelet, bracelet.gemFoundCount, AppAssets.GetBraceletGemSprite(bracelet.currentGemIndex));

        app.stats.OnDontGiveUp(nameof(DoNotGiveUpPopup));
        Initialized();
        return this;
    }

    public void OnHint()
    {
        onHint?.Invoke();
        HideAndClose();
    }

    protected override Node Build() => Ui.Dialog(
        width: 720, PlayUi.Ribbon(TextId.doNotGiveUp_popup_title),
        Ui.Paragraph(TextId.doNotGiveUp_popup_summaryTitle.GetText()),
        table = Make<DoNotGiveUpTable>(),
        Ui.Heading(TextId.doNotGiveUp_popup_useHintToWin.GetText()),
        hintBtn = PlayUi.PricedButton(TextId.play_hint, Constants.showHintCost, Art.Icons.hint),
        closeBtn = Ui.CloseButton());

    private void SetPiggyRow(HappeningModule happenings)
    {
        var now = ServerTime.GetUtcNow();
        // The gold piggy takes precedence over the plain one. An active event without goldPiggy
        // data falls through to the next check, and when neither applies the row stays hidden from
        // Clear.
        if (happenings.GetFirstActiveEventMetaByType(HappeningType.goldPiggy, now)?.meta.goldPiggy is { } goldPiggy)
        {
            table.SetRow(RowType.piggy, goldPiggy.coinsPerLevel, AppAssets.GetGoldPiggySkinSprite(goldPiggy.skinId));
        }
        else if (happenings.GetFirstActiveEventMetaByType(HappeningType.piggy, now) != null)
        {
            // No sprite is passed, so the row keeps the icon it has.
            table.SetRow(RowType.piggy, PiggyCtl.coinsPerLevel);
        }
    }
}
