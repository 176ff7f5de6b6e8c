/*
 * Fills a card with a winner's name, avatar and coins. Show replaces any swap still running, and
 * Swap folds an open card, waits, then fills and unfolds it; lastWinnerOpened carries the card's
 * state from one call to the next.
 */
using System.Collections;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>The card of the latest jackpot winner. It folds away before it shows another.</summary>
public sealed class LastWinnerPane : Component
{
    private const float foldSeconds = 1;

    private Label lastWinnerTitleTxt = null!, lastWinnerNickTxt = null!, lastWinnerRewardTxt = null!;
    private Avatar lastWinnerAvatar = null!;
    private Node card = null!;
    private bool lastWinnerOpened;

    public void Show(App app, PlayerInfo winner, int jackpot)
    {
        // If this stops a swap during its wait, the flag is already false, so the new swap skips
        // the fold and fills the card at once.
        StopRoutines();
        StartRoutine(Swap(app, winner, jackpot));
    }

    protected override Node Build() => Ui.Stack(
        card = Ui.Panel(Shapes.Well, new Insets(18, 8),
            lastWinnerTitleTxt = Ui.Text(size: Theme.SmallSize).Tinted(Theme.SoftInk),
            Ui.Row(12,
                lastWinnerAvatar = Avatar.Create(64),
                lastWinnerNickTxt = Ui.Heading(size: 24).AsName().Aligned(Anchor.Left).Flexible(),
                lastWinnerRewardTxt = Ui.Heading(size: 26)).FillWidth()).FillWidth().Scaled(0));

    private IEnumerator Swap(App app, PlayerInfo winner, int jackpot)
    {
        if (lastWinnerOpened)
        {
            lastWinnerOpened = false;
            card.ScaleTo(new Vector2(1, 0), 0.3f);
            // The fold takes 0.3 seconds of this wait, so the texts change while the card is flat.
            yield return Wait.Seconds(foldSeconds);
        }

        lastWinnerOpened = true;
        lastWinnerTitleTxt.Text = TextId.fortuneWheel_popup_lastWinnerTitle.GetText();
        lastWinnerNickTxt.Text = winner.name ?? "";
        lastWinnerRewardTxt.Text = EventViews.CoinHeap(jackpot);
        lastWinnerAvatar.SetData(app.popupsAvatarCache, winner);
        card.ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
    }
}
