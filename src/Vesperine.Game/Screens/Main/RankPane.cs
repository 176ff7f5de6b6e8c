/*
 * Shows the player's standing and animates changes to it. Init draws the slider at the last shown
 * score and then lets UpdateExpLevel run it up to the current one; later UI events come through
 * OnUIEvent to the same update methods. The static myScore links one pane to the next, so its
 * value decides whether a fresh pane animates. MaybePlayRankUpAnim is a separate task that
 * previews the next rank without changing the player's progress.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>The player's avatar, rank and progress towards the next rank.</summary>
public sealed class RankPane : Component
{
    private const string accumulationName = "accumulation", newLevelName = "new_level";
    private const float scoreAnimDuration = 1.5f;

    /// <summary>The score last shown. It outlives the pane, so that the next one can run up from it after a level.</summary>
    private static int myScore = -1;

    private Slider scoreSlider = null!;
    private Label rankLabelTxt = null!, rankTxt = null!;
    private Avatar avatar = null!;
    private Animator rankAnim = null!;
    private Btn avatarBtn = null!, sliderBtn = null!;
    private App app = null!;

    public event Action? onOpenProfile;

    private PlayerProgress progress => app.player.progress;

    /// <summary>
    /// Gives the share of the current rank already covered. If rank 3 began at 100 and rank 4 at
    /// 200, a score of 150 would give 50 / 100 = 0.5. The cast comes before the division to keep
    /// the fraction. Nothing is clamped here, so a score past the next threshold gives more than 1.
    /// </summary>
    public static float GetSliderValue(int rank, int score) =>
        (float)(score - Constants.RankToScore(rank)) / (Constants.RankToScore(rank + 1) - Constants.RankToScore(rank));

    public void Init(App app)
    {
        this.app = app;
        UpdateAvatar();
        // Must come before UpdateExpLevel, which overwrites myScore; the slider would otherwise
        // have no old position to start from.
        InitScoreSlider();
        UpdateExpLevel();
        avatarBtn.onClick += OpenProfile;
        sliderBtn.onClick += OpenProfile;
        UIEventProxy.AddTo(this, OnUIEvent);

        void OpenProfile()
        {
            // While Facebook is connected, a tap on the avatar or the slider does nothing.
            if (!app.facebookModule.IsConnected())
            {
                onOpenProfile?.Invoke();
            }
        }
    }

    /// <summary>Only shows the next rank; the rank itself rises when the medal is claimed.</summary>
    public UITask? MaybePlayRankUpAnim() => !RankMedalPopup.IsDue(progress) ? null : new SimpleUITask(finish =>
    {
        // Captured once, so the delayed callbacks keep to this number even if the rank rises in
        // the meantime.
        var nextRank = progress.rank + 1;
        Sounds.PlayRank();
        rankAnim.SetTrigger(newLevelName);
        // The new number appears at 0.5 s. At 3 s the slider empties and the task finishes, so
        // whatever waits for it may go on while the slider refills from 4 s to 4.8 s.
        TweenKeeper.Sequence(this)
            .InsertCallback(0.5f, () => SetRankTxt(nextRank))
            .InsertCallback(3, () =>
            {
                scoreSlider.Value = 0;
                finish();
            })
            .Insert(4, SlideTo(nextRank, 0.8f));
    });

    protected override Node Build()
    {
        var badge = Ui.Sprite(Art.Screens.rank, 64).At(Anchor.Right).Holding(rankTxt = Ui.Outlined(size: 26).Sized(42, 36));
        var plate = Ui.Sprite(Shapes.Pill).Sized(262, 62).At(Anchor.Left).Holding(
            rankLabelTxt = Ui.Outlined(size: Theme.SmallSize).Sized(170, 26).At(Anchor.Top, 0, 2),
            scoreSlider = Ui.ProgressBar(170, 24, Shapes.GoldBar).At(Anchor.Bottom, 0, -9));
        // Lets taps on the bar reach the button that surrounds it.
        scoreSlider.Node.IgnoresPointer = true;
        // Six swings of 1.5 / 6 = 0.25 s last as long as the slider's run, and an even count
        // brings the badge back to its starting size.
        rankAnim = new Animator()
            .OnTrigger(accumulationName, () => badge.ScaleTo(1.12f, scoreAnimDuration / 6).SetLoops(6, yoyo: true))
            .OnTrigger(newLevelName, () => Celebrate(badge));
        return Ui.Stack(
                sliderBtn = Ui.Tappable(Ui.Stack(plate, badge).Sized(284, 64)).At(Anchor.Right),
                avatarBtn = Ui.Tappable(avatar = Avatar.Create(84)).At(Anchor.Left))
            .Sized(330, 84)
            .Add(rankAnim);
    }

    /// <summary>
    /// Swells for 0.5 s, pulses four times 0.4 s and settles in 0.6 s: 2.7 s in all, which ends
    /// before the rank-up task finishes at 3 s.
    /// </summary>
    private static Sequence Celebrate(Node badge) => Tween.Sequence(badge)
        .Append(badge.ScaleTo(1.6f, 0.5f).SetEase(Ease.InBack))
        .AppendCallback(() => badge.Burst(radius: 70, count: 12, size: 22))
        .Append(badge.ScaleTo(1.35f, 0.4f).SetEase(Ease.InOutSine).SetLoops(4, yoyo: true))
        .InsertCallback(1.3f, () => badge.Burst(radius: 60, count: 8, sprite: Art.Icons.star, size: 18))
        .Append(badge.ScaleTo(1, 0.6f).SetEase(Ease.OutBounce));

    private void OnUIEvent(UIEvent e)
    {
        switch (e)
        {
            case PlayerAvatarChangedEvent or FacebookPictureLoadedEvent or FacebookConnectDisconnectEvent:
                UpdateAvatar();
                break;
            case RankChangedEvent or LangChangedEvent:
                UpdateExpLevel();
                break;
        }
    }

    private void UpdateAvatar() => avatar.SetData(app.selfAvatarCache, app.playerInfoManager.GetMe());

    private void InitScoreSlider()
    {
        // -1 means that no pane has shown a score yet. Taking the current one keeps the first pane
        // from animating.
        if (myScore == -1)
        {
            myScore = progress.score;
        }

        scoreSlider.Value = GetSliderValue(progress.rank, myScore);
    }

    private void UpdateExpLevel()
    {
        SetRankTxt(progress.rank);
        // An equal score leaves the slider alone, so a language change by itself only rewrites the
        // texts.
        if (progress.score != myScore)
        {
            myScore = progress.score;
            TweenKeeper.Add(this, SlideTo(progress.rank, scoreAnimDuration));
            rankAnim.SetTrigger(accumulationName);
        }
    }

    private void SetRankTxt(int rank)
    {
        rankLabelTxt.Text = TextId.universal_playerRank.GetText();
        rankTxt.Text = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts from wherever the slider stands when the tween runs, but fixes the end value at the
    /// time of the call.
    /// </summary>
    private Tween SlideTo(int rank, float duration) => Tween.To(
        this, () => scoreSlider.Value, value => scoreSlider.Value = value, GetSliderValue(rank, progress.score), duration);
}
