/*
 * Leads the player through a cycle: UpdateState offers play or spin, OnSpinTheWheel fixes the draw
 * and starts the wheel, OnSpinningFinished offers the claim, OnClaim executes it, and NextTier
 * loads the following prizes and comes back to UpdateState. The fields currentTier and
 * selectedRewardIdx tie the steps together and must not change between draw and claim. The
 * winner's pane runs beside this cycle and is fed from the hash kept in the player's record.
 */
using Vesperine.AppCore;
using RefreshWinner = Vesperine.AppCore.HappeningWheelOfFortuneRefreshWinnerCommand;

namespace Vesperine.Events;

/// <summary>The fortune wheel's popup. While a spin is due, the only way out is to spin and claim.</summary>
[UsePrefab("Popup/WheelOfFortunePopup")]
public sealed class WheelOfFortunePopup : EventPopup
{
    private const float nextTierDelaySeconds = 2;

    private static readonly Log log = Log.create(nameof(WheelOfFortunePopup));
    private static readonly Sprite statusPanel = Shapes.Rounded(Theme.Dusk, Theme.Night, Theme.Radius, Theme.Ink);

    private Label titleTxt = null!, timerTxt = null!, statusTxt = null!, descriptionTxt = null!;
    private Btn closeBtn = null!;
    private BtnText playBtn = null!, spinBtn = null!, claimBtn = null!;
    private WheelOfFortune wheelOfFortune = null!;
    private LastWinnerPane lastWinnerPane = null!;
    private App app = null!;
    private ActiveHappening ah = null!;
    private WheelOfFortuneCtl ctl = null!;
    private HappeningMetaFortuneWheel rules = null!;
    private FortuneWheelTier currentTier = null!;
    private int selectedRewardIdx;

    public event Action? onPlayNow;

    private PlayerHappeningFortuneWheelState record => ah.state.fortuneWheel;

    public WheelOfFortunePopup Init(App app, ActiveHappening ah, WheelOfFortuneCtl ctl, bool canPlayNow)
    {
        this.app = app;
        this.ah = ah;
        this.ctl = ctl;
        rules = Requirements.RequireNotNull(ah.meta.fortuneWheel, "Not a fortune wheel");
        // The wheel and the winner's pane both show amounts from this tier, so it is set before
        // either is filled.
        currentTier = TierOfPlayer();
        wheelOfFortune.Init(currentTier);
        wheelOfFortune.onSpinningFinished += OnSpinningFinished;

        titleTxt.Text = TextId.fortuneWheel_popup_title.GetText();
        descriptionTxt.Text = TextId.fortuneWheel_popup_description.GetText();
        spinBtn.text = TextId.fortuneWheel_popup_spinButton.GetText();
        claimBtn.text = TextId.universal_button_claim.GetText();
        playBtn.text = (canPlayNow ? TextId.universal_button_playNow : TextId.universal_button_continue).GetText();
        wrapper.blackVeil.onClick = closeBtn.onClick = OnClose;
        spinBtn.onClick = OnSpinTheWheel;
        claimBtn.onClick = OnClaim;
        playBtn.onClick = Close;
        if (canPlayNow)
        {
            // Added after Close, so the popup is told to close before the listener is asked for a
            // level.
            playBtn.onClick += () => onPlayNow?.Invoke();
        }

        UpdateState();
        RunCountdown(timerTxt, ah);
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Dialog(960, titleTxt = Ui.Ribbon(),
            Ui.Row(32,
                wheelOfFortune = Make<WheelOfFortune>().Offset(0, 14),
                Ui.Column(12,
                    timerTxt = Ui.Pill(),
                    wheelOfFortune.jackpotSign,
                    descriptionTxt = Ui.Paragraph(size: 21),
                    lastWinnerPane = Make<LastWinnerPane>().FillWidth(),
                    Ui.Panel(statusPanel, new Insets(16, 6),
                        statusTxt = Ui.Paragraph(size: 22).Tinted(Theme.Gold).Tall(64)).FillWidth(),
                    Ui.ButtonSlot(
                        playBtn = Ui.Button(ButtonStyle.Go),
                        spinBtn = Ui.Button(ButtonStyle.Go),
                        claimBtn = Ui.Button(ButtonStyle.Go))).Wide(410)),
            closeBtn = Ui.CloseButton());

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        UpdateAvatar(forceChange: false);
        // Only the text is refreshed here. Polling UpdateState instead would reset the buttons in
        // the middle of a spin.
        Every(1, UpdateStatus);
    }

    /// <summary>
    /// Both the saved level and the payer flag select the tier, and a level past the last one gets
    /// the last tier.
    /// </summary>
    private FortuneWheelTier TierOfPlayer() => rules.GetTierSectors(record.level, app.player.tracking.IsPayer);

    private void UpdateState()
    {
        var ready = ctl.IsNextRewardReady;
        closeBtn.Node.Active = playBtn.Node.Active = !ready;
        spinBtn.Node.Active = ready;
        claimBtn.Node.Active = false;
        // OnSpinTheWheel and OnClaim each disable their button, so both are enabled again for the
        // next round.
        spinBtn.Interactable = claimBtn.Interactable = true;
        UpdateStatus();
    }

    private void UpdateStatus()
    {
        // Goals and progress are both running totals. With goals 3 and 8, level 1 and progress 6,
        // two wins are needed; a surplus gives a number below 1 and the other text.
        var winsNeeded = rules.GetTierGoal(record.level) - record.progress;
        var levels = winsNeeded == 1 ? TextId.fortuneWheel_popup_level : TextId.fortuneWheel_popup_levels;
        statusTxt.Text = winsNeeded < 1
            ? TextId.fortuneWheel_popup_try_again.GetText()
            : TextId.fortuneWheel_popup_status.GetText($"<color=#FFFF><br>{winsNeeded} {levels.GetText()}");
    }

    private void OnClose()
    {
        // The veil calls this too, even while the close button is hidden, so the button's active
        // state serves as the permission to leave.
        if (closeBtn.Node.Active)
        {
            Close();
        }
    }

    private void OnSpinTheWheel()
    {
        // Disabled first, so a second click cannot restart the wheel while it turns.
        spinBtn.Interactable = false;
        selectedRewardIdx = DrawSector();
        log.info($"selectedRewardIdx: {selectedRewardIdx}, reward: {currentTier.sectors[selectedRewardIdx].coinsReward}");
        wheelOfFortune.SpinTheWheel(selectedRewardIdx);
    }

    /// <summary>The draw is saved before the wheel turns, so that quitting in mid-spin cannot buy another.</summary>
    private int DrawSector()
    {
        // Zero means that no draw is stored. Otherwise the stored one is used again, and a
        // reopened popup stops at the same sector.
        if (record.nextSectorNum == 0)
        {
            var drawn = currentTier.SectorAt(Rng.Range(0, currentTier.totalProbability));
            // Stored numbers start at 1 to leave 0 free: index 3 is saved as 4 and read back below
            // as 3.
            app.commands.ExecuteOrFail(new HappeningWheelOfFortuneSelectSectorCommand(drawn + 1, ah));
        }

        // The clamp covers a stored number that the tier does not have: 12 with 8 sectors gives
        // index 7.
        return Math.Clamp(record.nextSectorNum - 1, 0, currentTier.sectors.Count - 1);
    }

    private void OnSpinningFinished()
    {
        spinBtn.Node.Active = false;
        claimBtn.Node.Active = true;
        claimBtn.PopIn();
        wheelOfFortune.sectors[selectedRewardIdx].rewardIcon.Burst();
        // The index alone decides this, since the jackpot is the first sector in each tier.
        if (selectedRewardIdx == WheelOfFortune.jackpotSectorIdx)
        {
            wheelOfFortune.PlayJackpotAnimation();
        }
    }

    private void OnClaim()
    {
        claimBtn.Interactable = false;
        // Taken from the tier that was spun. Once the claim is executed, the record's level may
        // select another one.
        var coins = currentTier.sectors[selectedRewardIdx].coinsReward;
        var source = new SourceRectWithValueAnim(coins, wheelOfFortune.sectors[selectedRewardIdx].rewardIcon);
        app.commands.ExecuteOrFail(new HappeningWheelOfFortuneClaimCommand(selectedRewardIdx, coins, ah, source));
        ctl.UpdateState();
        // Until NextTier leads to UpdateState, the claim button stays disabled and the close
        // button hidden, so the popup cannot be left or claimed twice in this pause.
        After(nextTierDelaySeconds, NextTier);
    }

    private void NextTier()
    {
        currentTier = TierOfPlayer();
        wheelOfFortune.ReturnToStart();
        // With three base tiers, level 2 still has new prizes to raise, and the buttons come back
        // when that animation completes. From level 3 on the prizes stay the same, so UpdateState
        // follows at once.
        if (record.level < rules.baseTiersCount)
        {
            UpdateAvatar(forceChange: true);
            wheelOfFortune.InitNextTier(currentTier).OnComplete(UpdateState);
            return;
        }

        if (selectedRewardIdx == WheelOfFortune.jackpotSectorIdx)
        {
            // The player's own hash is stored as the winner first. The update after it must not be
            // forced, or a random hash would replace it straight away.
            app.commands.CheckAndExecute(new RefreshWinner(RefreshWinner.myHash, ah, ServerTime.GetUtcNow()));
            UpdateAvatar(forceChange: false);
        }

        UpdateState();
    }

    private void UpdateAvatar(bool forceChange)
    {
        // One reading of the clock serves both the test and the command, so they judge the same
        // moment.
        var now = ServerTime.GetUtcNow();
        if (forceChange || RefreshWinner.isReadyForNext(record.lastWinnerTimeSec, now))
        {
            app.commands.CheckAndExecute(new RefreshWinner(Rng.Range(0, int.MaxValue), ah, now));
        }

        // Read after the command, so a winner that was just stored is the one shown. The hash is
        // kept in the record, so it outlives the popup.
        var winner = RefreshWinner.isMe(record.lastWinnerHash)
            ? app.playerInfoManager.GetMe()
            : app.playerInfoManager.GetPRGPlayer(record.lastWinnerHash);
        lastWinnerPane.Show(app, winner, currentTier.JackpotReward);
    }
}
