namespace Vesperine.Events;

/// <summary>The flower in its garden, beside a track with a gift at each goal.</summary>
public abstract class SunflowerPopupBase : EventPopup
{
    protected const float trackWidth = 400;

    protected readonly List<SunflowerPopupGift> gifts = [];
    protected readonly List<Label> goalsTxt = [];
    protected Label titleTxt = null!, infoTxt = null!, progressTxt = null!;
    protected Slider slider = null!;

    private readonly List<Node> ticks = [];
    private Label timerTxt = null!;
    private SunflowerIcon sunflowerIcon = null!;
    private Node track = null!;

    /// <summary>The garden on the left, and the given parts under the description on the right.</summary>
    protected Node BuildDialog(float gap, params Node?[] parts) =>
        Ui.Dialog(920, titleTxt = Ui.Ribbon(),
            Ui.Row(28,
                Ui.Sprite(Art.Sunflower.garden).Sized(300, 400).Holding(
                    sunflowerIcon = Make<SunflowerIcon>().Sized(220, 332).At(Anchor.Bottom, 0, -26),
                    timerTxt = Ui.Pill().At(Anchor.Top, 0, 14),
                    progressTxt = Ui.Pill(size: 24).CenteredAt(Anchor.Bottom, 0, -12)),
                Ui.Column(gap, [infoTxt = Ui.Paragraph(), .. parts]).Wide(520)));

    /// <summary>
    /// The bar, with room above it for the gifts and below it for their goals, and <paramref name="headroom"/> over the gifts,
    /// where the bubble of a tapped gift can show without covering the description.
    /// </summary>
    protected Node BuildTrack(float headroom = 0) => Ui.Stack(
        Ui.Sprite(Shapes.Track).Sized(trackWidth + 30, 30).At(Anchor.Bottom, 0, -8),
        slider = Ui.ProgressBar(trackWidth + 30).At(Anchor.Bottom, 0, -8),
        track = Ui.Stack().Sized(trackWidth, 140).At(Anchor.Bottom)).Sized(trackWidth, 140 + headroom);

    /// <param name="placeOf">Where a level's gift stands on the track, from 0 to 1.</param>
    protected void InitTrack(SunflowerCtlBase ctl, Func<int, float> placeOf)
    {
        RunCountdown(timerTxt, ctl.ah);
        foreach (var (index, level) in ctl.levels.Index())
        {
            var gift = Make(new SunflowerPopupGift(SunflowerPopupGift.FreeLook(index)));
            gift.Init(level.rewards.Resolve());
            var goal = Ui.Heading($"{level.goal}", 22).Offset(0, -2);
            var tick = Ui.Tick(48);
            var marker = Ui.Sprite(ButtonStyle.Paper.RoundFace).Sized(48, 51).Holding(goal, tick);
            track.Holding(
                gift.CenteredAt(new Vector2(placeOf(index), 0), 0, 46),
                marker.CenteredAt(new Vector2(placeOf(index), 1), 0, -22));
            gifts.Add(gift);
            goalsTxt.Add(goal);
            ticks.Add(tick);
        }
    }

    protected void ShowProgress(SunflowerCtlBase ctl, float sliderValue)
    {
        slider.Value = sliderValue;
        slider.Node.Active = ctl.currentProgress > 0;
        sunflowerIcon.SetIdleStage(ctl.flowerStage);
        progressTxt.Text = $"{ctl.currentProgress}/{ctl.maxGoal}";
        ShowClaimed(ctl.currentLevel);
        gifts.ElementAtOrDefault(ctl.currentLevel)?.SetReady(ctl.IsNextRewardReady);
    }

    /// <summary>Claimed gifts are gone, and a tick stands in place of their goals.</summary>
    protected void ShowClaimed(int claimed)
    {
        for (var i = 0; i < gifts.Count; i++)
        {
            gifts[i].Node.Active = goalsTxt[i].Node.Active = i >= claimed;
            ticks[i].Active = i < claimed;
        }
    }
}
