/*
 * Shows one collection and lets the player claim its coins. Init binds it to a collection, and
 * UpdateState then works out the state from the player's progress and sets every part of the
 * picture to match. If the shelf has been unlocked since the last update, a timed sequence fades
 * the lock away first, and UpdateState runs again when it ends. Claiming executes a command and
 * redraws from the result, so the display holds no progress of its own.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Play;

namespace Vesperine.Screens;

/// <summary>One collection: locked, in progress, ready to be claimed, or finished.</summary>
[UsePrefab("Screens/Main/Collections/CollectionPic")]
public sealed class CollectionPic : Component
{
    /// <summary>
    /// Seconds: the colours and the lock change from 2 to 3, the progress bar fades in from 3 to 4,
    /// and then the sequence completes.
    /// </summary>
    private const float UnlockStep1 = 2, UnlockStep2 = 3, UnlockStepDuration = 1;

    private static readonly Color lockedPicColor = Color.Hex("#D6C9A364"), lockedBgColor = lockedPicColor;
    private static readonly Color inProgressPicColor = Color.Hex("#D6C9A3CC");
    private static readonly Sprite card = Shapes.Rounded(Color.White, Theme.Cream, Theme.Radius, Theme.Ink);

    private Btn selfBtn = null!;
    private BtnText claimBtn = null!;
    private Image whiteBg = null!, picture = null!, lockIcon = null!;
    private Label progressTxt = null!, coinsTxt = null!;
    private Slider progressSlider = null!;
    private Node glowAnim = null!, progressSliderGroup = null!, rewardTag = null!, goldIcon = null!, done = null!;
    private App app = null!;
    private CollectionMeta meta = null!;
    /// <summary>
    /// Not null while the unlock sequence runs. UpdateState then leaves the colours and the lock to
    /// it and keeps the claim button hidden.
    /// </summary>
    private Sequence? unlocking;

    /// <summary>Whether the picture was last drawn locked.</summary>
    private bool locked;

    public event Action? onClaimed;

    private PlayerCollections collections => app.player.collections;

    /// <summary>
    /// Meant to be called once for each instance: a second call would add the click handlers again,
    /// and one tap would claim twice.
    /// </summary>
    public void Init(App app, CollectionMeta meta)
    {
        this.app = app;
        this.meta = meta;
        Addrs.MustLoad(() => AssetCatalogue.LoadSprite(meta.icon), icon => picture.Sprite = icon.Result);
        coinsTxt.Text = meta.coins.ToString(CultureInfo.InvariantCulture);
        UpdateTexts();
        UpdateState();
        selfBtn.onClick += ShowRewardTooltip;
        claimBtn.onClick += OnClaim;
    }

    public void UpdateTexts() => claimBtn.text = TextId.universal_button_claim.GetText();

    public void UpdateState()
    {
        var wasLocked = locked;
        locked = collections.IsShelfLocked(meta.shelfId);
        // The field starts as false, so the first update never animates, whether the shelf is
        // locked or not. Only a later change from locked to unlocked does.
        if (wasLocked && !locked)
        {
            unlocking = AnimateUnlock();
        }

        var finished = collections.IsFinished(meta.id);
        var progress = collections.GetProgress(meta.id);
        // Finished outranks locked, and locked outranks the progress. An unlocked collection of 8
        // pieces is in progress with 5 and claimable with 8.
        var claimable = !finished && !locked && progress >= meta.pieces;
        var inProgress = !finished && !locked && !claimable;
        if (unlocking is null)
        {
            whiteBg.Color = locked ? lockedBgColor : Color.White;
            picture.Color = locked ? lockedPicColor : inProgress ? inProgressPicColor : Color.White;
            // Full opacity is restored because the unlock sequence leaves the icon faded to 0.
            lockIcon.Faded(1).Node.Active = locked;
        }

        glowAnim.Active = done.Active = finished;
        progressSliderGroup.Active = inProgress;
        progressTxt.Text = $"{progress}<color=#925029>/{meta.pieces}</color>";
        // The cast prevents integer division, which would keep the bar at 0 until the end; 5 of 8
        // gives 0.625.
        progressSlider.Value = (float)progress / meta.pieces;
        rewardTag.Active = claimBtn.Node.Active = claimable && unlocking is null;
    }

    protected override Node Build()
    {
        var gleam = Ui.Veil(Color.White.WithAlpha(0.55f)).CenteredAt(Anchor.Center, -150).Sized(30, 240).Rotated(22);
        // The gleam crosses the card in 0.9 s, rests for 2.4 s and repeats without end. It is
        // visible only while glowAnim is active.
        Tween.Sequence(gleam).Append(gleam.MoveXTo(150, 0.9f).SetEase(Ease.InOutSine)).AppendInterval(2.4f).SetLoops(-1);
        progressSliderGroup = Ui.Row(6, progressSlider = Ui.ProgressBar(72, 18), progressTxt = Ui.Heading(size: 18).Sized(60, 24))
            .At(Anchor.Bottom, 2, -6);
        progressSliderGroup.IgnoresPointer = true;
        whiteBg = Ui.Sprite(card).Sized(160, 144).Holding(
            picture = Ui.Sprite().Sized(112).Offset(0, -8),
            glowAnim = Ui.Stack(gleam).Fill(3).Clipped(Theme.Radius - 3),
            progressSliderGroup,
            lockIcon = Ui.Sprite(Art.Icons.@lock, 46).At(Anchor.BottomRight, -6, -6),
            done = Ui.Tick().At(Anchor.BottomRight, -6, -6),
            rewardTag = Ui.Panel(Shapes.Pill, new Insets(2, 2, 10, 2),
                    Ui.Row(4, goldIcon = Ui.Sprite(Art.Icons.coin, 28), coinsTxt = Ui.Outlined(size: 20)))
                .At(Anchor.TopRight, 10, -8));
        claimBtn = Ui.Button(ButtonStyle.Go).AtLeast(0).Sized(144, 44).At(Anchor.Bottom, 0, -2).Breathing();
        claimBtn.buttonText.FontSize = 20;
        // The claim button is a sibling of the tappable card and not its child, so each has its
        // own click handler.
        return Ui.Stack(selfBtn = Ui.Tappable(whiteBg), claimBtn);
    }

    private Sequence AnimateUnlock() => TweenKeeper.Sequence(this)
        .Insert(UnlockStep1, whiteBg.ColorTo(Color.White, UnlockStepDuration))
        .Insert(UnlockStep1, picture.ColorTo(inProgressPicColor, UnlockStepDuration))
        .Insert(UnlockStep1, lockIcon.FadeTo(0, UnlockStepDuration))
        .Insert(UnlockStep2, progressSliderGroup.Faded(0).FadeTo(1, UnlockStepDuration))
        .OnComplete(() =>
        {
            // Cleared before UpdateState, which would otherwise still skip the colours and keep
            // the claim button hidden.
            unlocking = null;
            UpdateState();
        });

    private void ShowRewardTooltip()
    {
        // The tooltip tells of a reward still to come, so it opens for a collection in progress or
        // ready to claim, but not for a locked or finished one.
        if (!collections.IsShelfLocked(meta.shelfId) && !collections.IsFinished(meta.id))
        {
            Prefabs.Create<SmallTextCoinsTooltip>().Init(picture, TextId.universal_yourReward.GetText(), meta.coins).StartTask();
        }
    }

    private void OnClaim()
    {
        // Queued before the command runs, so the coins' starting point is already known to
        // whatever reacts to the new balance.
        app.anim.coinsSourcesRects.Enqueue(new SourceRectWithValueAnim(meta.coins, goldIcon));
        app.commands.ExecuteOrFail(new CollectionClaimCommand(meta.id, ItemReward.Coins(meta.coins)));
        Sounds.PlayGameReward();
        picture.Burst();
        // Has to follow the command, since the finished state is read back from the player's
        // collections.
        UpdateState();
        onClaimed?.Invoke();
    }
}
