/*
 * Shows the bracelet's gems and plays the progress made since it was last seen. Init places the
 * gems, and the first show calls AnimateProgress, which starts FillAndClaim. That routine fills
 * the bar, marks the progress as seen and, at a full bar, opens the gem and calls GiveAPrize.
 * After the coins have flown, ActivateNextGem empties the bar for the following gem. The steps
 * share the event's record, read afresh at each use.
 */
using System.Collections;
using Vesperine.Admin;
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The bracelet on its cushion. It fills the current gem's bar, and pays the gem when the bar is full.</summary>
[UsePrefab("Popup/BraceletPopup")]
public sealed class BraceletPopup : EventPopup
{
    private const float progressFillDuration = 1;
    private const float gemScaleDuration = 0.3f;
    private const float celebrationSeconds = 3;

    // The band as it is drawn on the cushion, from the cushion's middle, and how far the settings reach along it.
    private const float bandCentreY = -19, settingsReach = 272;
    private static readonly Vector2 bandRadius = new(296, 80);

    private readonly List<BraceletPopupGem> gems = [];
    private Label titleTxt = null!, timerTxt = null!, descriptionTxt = null!, counterTxt = null!, rewardTxt = null!;
    private Node cushion = null!, winGlow = null!, progressPanel = null!;
    private Image currentGem = null!;
    private Slider progressBar = null!;
    private Btn closeBtn = null!;
    private App app = null!;
    private ActiveHappening ah = null!;
    private HappeningMetaBracelet rules = null!;
    private Routine? progressRoutine;

    private PlayerHappeningBraceletState record => ah.state.chanceBracelet;

    public BraceletPopup Init(App app, ActiveHappening ah)
    {
        this.app = app;
        this.ah = ah;
        rules = Requirements.RequireNotNull(ah.meta.chanceBracelet, "Not a bracelet");
        CloseOn(closeBtn);
        titleTxt.Text = TextId.bracelet_popup_title.GetText();
        descriptionTxt.Text = TextId.bracelet_popup_description.GetText();
        for (var i = 0; i < rules.gems.Count; i++)
        {
            // Spreads the gems evenly: five stand at -272, -136, 0, 136 and 272. A lone gem takes
            // the middle, which also avoids dividing zero by zero.
            var x = rules.gems.Count > 1 ? float.Lerp(-settingsReach, settingsReach, i / (rules.gems.Count - 1f)) : 0;
            // Follows the lower half of an ellipse, so the middle gem gets 61 and the outermost
            // about 12.6. The reach must not exceed the horizontal radius, or the root becomes
            // NaN.
            var y = bandCentreY + bandRadius.Y * MathF.Sqrt(1 - x * x / (bandRadius.X * bandRadius.X));
            gems.Add(cushion.AddChild(Make(new BraceletPopupGem(i)).Offset(x, y)));
        }

        RunCountdown(timerTxt, ah);
        new BraceletStrip(app, this, ah.state, rules).AttachTo(Node);
        Initialized();
        return this;
    }

    /// <summary>Shows the gems found since the popup was last seen. One opening pays at most one gem.</summary>
    public void AnimateProgress()
    {
        // A repeated call must not leave an earlier routine running, or two of them could claim.
        progressRoutine?.Stop();
        Tween.KillAll(progressBar);
        for (var i = 0; i < gems.Count; i++)
        {
            gems[i].SetTaken(i < record.level);
        }

        currentGem.Sprite = AppAssets.GetBraceletGemSprite(record.level);
        // Past the last gem there is nothing to fill, and the progress panel stays hidden.
        if (ShowCurrentGem() is { } gem)
        {
            progressRoutine = StartRoutine(FillAndClaim(gem));
        }
    }

    public void GiveAPrize(int gemIndex)
    {
        if (rules.GetGemData(gemIndex) is not { } gem)
        {
            return;
        }

        // Resolved once, so that the delay and the claim use the same rewards.
        var rewards = gem.rewards.Resolve();
        // Twenty coins give a delay of 2.5 seconds.
        After(EventViews.CoinFlightSeconds(ItemReward.CountItemVisitor.CountCoins(rewards)), ActivateNextGem);
        app.commands.CheckAndExecute(new HappeningBraceletClaimCommand(ah, rewards, SourceRectWithValueAnim.FromCenter(0)));
    }

    /// <summary>
    /// Shows the gem that the record's level names by now, or only hides the panel when none is
    /// left.
    /// </summary>
    public void ActivateNextGem()
    {
        if (ShowCurrentGem() is not { } gem)
        {
            return;
        }

        counterTxt.Text = EventViews.Counter(0, gem.count);
        // The sprite changes while it is scaled to nothing, so the swap is not seen. The bar
        // drains alongside, from the sequence's start.
        TweenKeeper.Sequence(this)
            .Append(currentGem.ScaleTo(0, gemScaleDuration))
            .AppendCallback(() => currentGem.Sprite = AppAssets.GetBraceletGemSprite(record.level))
            .Append(currentGem.ScaleTo(1, gemScaleDuration))
            .Insert(0, Tween.FromTo(progressBar, progressBar.Value, 0, 0.5f, value => progressBar.Value = value));
    }

    protected override Node Build() =>
        Ui.Dialog(812, titleTxt = Ui.Ribbon(),
            cushion = Ui.Sprite(Art.Bracelet.cushion).Holding(
                Ui.Stack(winGlow = Flourish.Rays(760).Hidden()).Fill(4).Clipped(Theme.Radius),
                timerTxt = Ui.Pill().Offset(0, -34)),
            descriptionTxt = Ui.Paragraph(),
            progressPanel = Ui.Panel(Shapes.Well, new Insets(24, 8),
                Ui.Row(14,
                    currentGem = Ui.Sprite().Sized(68).Swaying(6),
                    progressBar = Ui.ProgressBar(440, 40).Holding(counterTxt = Ui.Outlined(size: 24)),
                    Ui.Sprite(Art.Icons.coins, 60),
                    rewardTxt = Ui.Heading().Wide(76).Aligned(Anchor.Left))).FillWidth(),
            closeBtn = Ui.CloseButton());

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        AnimateProgress();
    }

    private BraceletGem? ShowCurrentGem()
    {
        var gem = rules.GetGemData(record.level);
        progressPanel.Active = gem is not null;
        // Without a gem this is a bare "x", in a panel that has just been hidden.
        rewardTxt.Text = $"x{gem?.gemCoins}";
        return gem;
    }

    private IEnumerator FillAndClaim(BraceletGem gem)
    {
        // What was last shown is forgotten on a restart, and may then lie before this gem.
        var level = record.level;
        // Goals are running totals, so the previous one is subtracted to get this gem's own finds.
        // With goals 3 and 8, level 1, progress 6 and previous progress 2, the bar runs from 0 to
        // 3 of 5. For the first gem the previous goal is 0.
        var prevGoal = rules.GetGemGoal(level - 1);
        var found = Math.Max(0, Math.Min(record.progress, gem.goal) - prevGoal);
        var seen = Math.Clamp(record.prevProgress - prevGoal, 0, found);
        ShowFound(seen);
        yield return Tween.FromTo(progressBar, seen, found, progressFillDuration, ShowFound);

        // Comes after the fill, which needs the old value for its starting point.
        app.commands.ExecuteOrFail(new HappeningBraceletResetPrevProgressCommand(ah));
        if (record.progress < gem.goal)
        {
            yield break;
        }

        // Uses the level kept from the start of the routine, as do the steps below, so they all
        // concern the same gem.
        gems[level].PlayOpenAnim();
        yield return Wait.Seconds(celebrationSeconds);

        // The last gem adds the win show before its prize, which then comes six seconds after the
        // fill instead of three.
        if (level == gems.Count - 1)
        {
            PlayWin();
            yield return Wait.Seconds(celebrationSeconds);
        }

        GiveAPrize(level);

        void ShowFound(float count)
        {
            progressBar.Value = EventViews.Fraction(count, gem.count);
            // The cast drops the fraction, so a find is counted only once the bar has fully
            // reached it.
            counterTxt.Text = EventViews.Counter((int)count, gem.count);
        }
    }

    private void PlayWin()
    {
        winGlow.Active = true;
        winGlow.PopIn();
        Sounds.PlayFireworks();
        foreach (var (index, gem) in gems.Index())
        {
            // Each gem starts 0.15 seconds after the one before: the fifth at 0.6.
            gem.Bounce(1.3f).SetDelay(index * 0.15f).OnStart(() => gem.Burst());
        }
    }
}
