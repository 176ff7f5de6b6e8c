/*
 * Shows seven days of the daily bonus and claims the one that is due without a click. Init fills
 * the texts and slots and notes the due slot in today; BeforeFirstShow then waits a second, plays
 * that slot's animation and claims when it completes. While today is set, TryClose does nothing,
 * and Claim clears it. When nothing is due, the popup is a plain view that can be closed at once.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The daily gift: the coming days and the cycle's grand prize. It claims today's gift by itself.</summary>
[UsePrefab("Screens/Main/DailyBonusPopup")]
public sealed class DailyBonusPopup : EventPopup
{
    private const int slotCount = 7;
    private const float claimDelaySeconds = 1;

    private static readonly Sprite prizeCard =
        Shapes.Rounded(Color.Hex("#FFD98A"), Theme.Cream, Theme.Radius, Theme.Ink);

    private Label popupTitleTxt = null!, megaPrizeTitleTxt = null!, megaPrizeDescriptionTxt = null!, megaPrizeCoinTxt = null!;
    private DailyDayRewardSlot[] days = [];
    private BtnText closeBtn = null!;
    private App app = null!;

    /// <summary>The day that is yet to be claimed. The popup stays until it is.</summary>
    private DailyDayRewardSlot? today;

    public event Action? onRewarded;

    public DailyBonusPopup Init(App app)
    {
        this.app = app;
        UpdateTexts();
        // The veil can still be clicked while the button is disabled, so the guard sits in
        // TryClose that both share.
        wrapper.blackVeil.onClick = closeBtn.onClick = TryClose;
        SetData();
        Initialized();
        return this;
    }

    public void TryClose()
    {
        if (today is null)
        {
            Close();
        }
    }

    protected override Node Build()
    {
        days = [.. Enumerable.Range(0, slotCount).Select(_ => Make<DailyDayRewardSlot>())];
        return Ui.Dialog(1000, popupTitleTxt = Ui.Ribbon(),
            Ui.Row(22, [.. days.Select(day => day.Node)]).Tall(200),
            Ui.Panel(prizeCard, 3,
                Ui.Row(0,
                    Ui.Stack(Flourish.Rays(300), Ui.Sprite(Art.Shop.pack5, 196).Breathing(1.04f, 2.4f)).Sized(260, 166).Clipped(),
                    Ui.Column(4,
                        megaPrizeTitleTxt = Ui.Heading(size: Theme.TitleSize),
                        megaPrizeDescriptionTxt = Ui.Paragraph()).Wide(420),
                    Ui.Row(8, megaPrizeCoinTxt = Ui.Outlined(size: 54).Tinted(Theme.Gold), Ui.Sprite(Art.Icons.coin, 54))
                        .Wide(230))),
            closeBtn = Ui.Button(ButtonStyle.Go));
    }

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        if (today is { } slot)
        {
            After(claimDelaySeconds, () => slot.PlayCompletedAnim().OnComplete(() => Claim(slot)));
        }
    }

    private void UpdateTexts()
    {
        popupTitleTxt.Text = TextId.daily_rewards_title.GetText();
        closeBtn.text = TextId.universal_button_continue.GetText();
        megaPrizeCoinTxt.Text = $"{PlayerDailyBonus.CoinsReward(PlayerDailyBonus.dailyBonusPeriod)}";
        megaPrizeTitleTxt.Text = TextId.daily_rewards_megaPrizeTitle.GetText();
        megaPrizeDescriptionTxt.Text = TextId.daily_rewards_megaPrizeDescription.GetText();
    }

    /// <summary>The row starts at the day claimed last, or at day 1 in a new cycle.</summary>
    private void SetData()
    {
        var bonus = app.player.dailyBonus;
        var available = bonus.IsRewardAvailable(ServerTime.GetUtcNow(), out var nextDay, out var lastFailed);
        // With nextDay 5 the row starts at 4 and today's slot is index 1; with nextDay 1 it starts
        // at 1 and the index is 0.
        var firstDay = Math.Max(1, nextDay - 1);
        foreach (var (index, slot) in days.Index())
        {
            var day = PlayerDailyBonus.ClampInPeriod(firstDay + index);
            // With lastDayNum 20, days 13 to 20 count as passed. The lower bound keeps day 1 open
            // there, and after a failed run no day is ticked.
            var passed = !lastFailed && day <= bonus.lastDayNum && day >= bonus.lastDayNum - slotCount;
            slot.SetData(day, PlayerDailyBonus.CoinsReward(day), passed, resize: day == nextDay);
        }

        today = available ? days[nextDay - firstDay] : null;
        closeBtn.Interactable = today is null;
    }

    private void Claim(DailyDayRewardSlot slot)
    {
        // Cleared before the command and the event, so a listener of onRewarded can already close
        // the popup through TryClose.
        today = null;
        closeBtn.Interactable = true;
        app.commands.CheckAndExecute(new DailyBonusRewardCommand(ServerTime.GetUtcNow(), new(0, slot.coinsIconRect)));
        onRewarded?.Invoke();
    }
}
