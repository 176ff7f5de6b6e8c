/*
 * Draws the remaining time and the player's place from the controller, and plays the score gained
 * since it was last shown. UpdateState redraws without playing anything; MaybePlayAction compares
 * the controller's score with a static map keyed by competition id, so each gain is played once
 * even when the icon is rebuilt. Init must come first, because everything drawn reads ctl.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A competition as an icon, with the player's place. The main screen uses its competitions button instead.</summary>
[UsePrefab("Components/MainScreenButtons/CompetitionIconBtn")]
public sealed class CompetitionIconBtn : EventIconBtn
{
    private const int maxShownPlace = 99;

    /// <summary>The score last shown, which outlives the main screen.</summary>
    private static readonly MonoMap<int, int> myScoreMap = new(-1);

    private Image background = null!;
    private Label placeTxt = null!;
    private CompetitionCtl ctl = null!;

    protected override string countdown =>
        ctl is { state: CompetitionState.qualification or CompetitionState.active, meta: { } meta }
            ? EventViews.CountdownTo(meta.pass)
            : "";

    private CompetitionTargetAssets assets =>
        AppAssets.instance.GetCompetitionTargetAssets(ctl.meta?.competition?.target ?? CompetitionTarget.detective);

    public void Init(App app, CompetitionCtl ctl)
    {
        this.ctl = ctl;
        Open(app);
    }

    public override void UpdateState()
    {
        exclamationMark.Active = ctl.state is CompetitionState.qualification or CompetitionState.rewarding;
        placeTxt.Node.Active = ctl is { state: CompetitionState.active, placeNum: > 0 };
        // Place 120 is shown as 99.
        placeTxt.Text = $"{Math.Min(maxShownPlace, ctl.placeNum)}";
        background.Sprite = assets.roundIcon;
        UpdateTimer();
    }

    public void MaybePlayAction()
    {
        // A competition without an entry gives -1, which counts as 0: a first score of 12 plays
        // +12, and a later 15 plays +3.
        var gain = GetScore() - Math.Max(0, myScoreMap.Get(ctl.GetMetaIdOrDefault()));
        if (gain > 0)
        {
            PlayGain($"+{gain}", assets.smallIcon, gain);
        }

        myScoreMap.Set(ctl.GetMetaIdOrDefault(), GetScore());
    }

    /// <summary>
    /// Sets the starting score without an animation, and only where none is stored, so a gain still
    /// waiting to be played is kept.
    /// </summary>
    public void InitMyScore() => myScoreMap.SetIfDefault(ctl.GetMetaIdOrDefault(), GetScore());

    public int GetScore() => ctl.activeCompetition?.score ?? 0;

    protected override Node Build() => TimedLook(background = Ui.Sprite(), placeTxt = Badge());
}
