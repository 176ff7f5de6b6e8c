/*
 * Shows a competition's leaderboard in a popup and swaps it for a loading or offline pane, as the
 * loading state of the given CompetitionCtl demands. Init needs the controls that Build makes; it
 * wires the leaderboard and draws the first state. New rows go through
 * RefreshPopupContentWithAnim, which sorts the table again, discards the old row views, shows the
 * right pane and starts the animation. UpdateLoadingState on its own switches panes and refreshes
 * the rows in view, without a new sort or animation.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>The leaderboard of the player's group, or word that it is loading or cannot be reached.</summary>
[UsePrefab("Screens/Main/CompetitionPopup")]
public sealed class CompetitionPopup : EventPopup
{
    private static readonly Log log = Log.create(nameof(CompetitionPopup));

    private Label titleText = null!, shortMessageTitle = null!, bigMessageTitle = null!, bigMessageText = null!;
    private Node loadingPane = null!, errorPane = null!;
    private Image targetIcon = null!;
    private CompetitionTabLeaderboard leaderboard = null!;
    private Btn closeBtn = null!;
    private CompetitionCtl ctl = null!;

    /// <summary>Raised whenever the leaderboard has come to rest.</summary>
    public event Action? onOpenAnimsFinished;

    /// <summary>
    /// Reads 0 while there is no active competition, so the sort and the score count need no null
    /// check.
    /// </summary>
    private int myScore => ctl.activeCompetition?.score ?? 0;

    public CompetitionPopup Init(App app, CompetitionCtl ctl)
    {
        this.ctl = ctl;
        leaderboard.Init(app, ctl.table);
        leaderboard.onOpenAnimsFinished += () => onOpenAnimsFinished?.Invoke();
        shortMessageTitle.Text = TextId.universal_loading.GetText();
        bigMessageTitle.Text = TextId.connectionError_title.GetText();
        bigMessageText.Text = TextId.connectionError_text.GetText();
        CloseOn(closeBtn);
        InitCompetition();
        UpdateLoadingState();
        Initialized();
        return this;
    }

    /// <summary>Shows new rows. A popup that waits for its turn does so when it appears, so that the climb is seen.</summary>
    public void RefreshPopupContentWithAnim()
    {
        // A rebuild destroys the row views that a running swap still moves, so a refresh that
        // comes during an animation is dropped, not queued.
        if (state != UITaskState.running || leaderboard.IsAnimatingNow)
        {
            return;
        }

        // This goes first because it gives the leaderboard its meta and settles the player's new
        // index, which the rebuild and the animations read.
        InitCompetition();
        AfterRowsUpdated();
        UpdateLoadingState();
        leaderboard.RunLeaderboardAnimations();
    }

    public void InitCompetition()
    {
        // Without a meta that has a competition, the title, the icon and the row order stay as
        // they are.
        if (ctl.meta is not { competition: { } rules } meta)
        {
            return;
        }

        titleText.Text = rules.target.Title();
        targetIcon.Sprite = AppAssets.instance.GetCompetitionTargetAssets(rules.target).roundIcon;
        ctl.table.UpdateScoreAndResortRows(myScore);
        leaderboard.InitCompetition(meta);
    }

    public void UpdateLoadingState()
    {
        log.info("UpdateLoadingState");
        loadingPane.Active = ctl.loadingState == CompetitionLoadingState.loading;
        errorPane.Active = ctl.loadingState == CompetitionLoadingState.noInternet;
        leaderboard.SetActive(ctl.loadingState == CompetitionLoadingState.active);
        // The panes are switched by now, so an error while rows are built is logged and does not
        // reach the caller.
        try
        {
            leaderboard.UpdateVisibleRows();
        }
        catch (Exception e)
        {
            log.error("Leaderboard.UpdateVisibleRows error", e);
        }
    }

    protected override Node Build() =>
        Ui.Dialog(780, titleText = Ui.Ribbon(),
            Ui.Sprite(Shapes.Well).Sized(708, 492).Holding(
                leaderboard = Make<CompetitionTabLeaderboard>().Fill(10),
                loadingPane = Ui.Column(Theme.Gap, shortMessageTitle = Ui.Heading(), Make<LoadingDots>()),
                errorPane = Ui.Column(Theme.Gap,
                    Ui.Sprite(Art.Competition.offline).Swaying(),
                    bigMessageTitle = Ui.Heading(),
                    bigMessageText = Ui.Paragraph()).Wide(520)),
            targetIcon = Ui.Sprite().Sized(88).CenteredAt(Anchor.TopLeft, 30, 18).Floating().Swaying(5),
            closeBtn = Ui.CloseButton());

    protected override void BeforeFirstShow()
    {
        base.BeforeFirstShow();
        if (ctl.table.RowCount > 0)
        {
            RefreshPopupContentWithAnim();
        }
    }

    private void AfterRowsUpdated()
    {
        leaderboard.AfterRowsUpdated();
        leaderboard.UpdateScore(myScore);
    }
}
