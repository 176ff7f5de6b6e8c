/*
 * Builds the page and turns presses on its three buttons into events for an owner to handle. Build
 * creates the controls and both edge panes; Init reads those fields, so the tree has to exist
 * before Init runs. Init then gives the panes their app, wires the buttons, hands the right pane
 * to the incymo module and writes the captions. UpdateTexts can run again on its own to write them
 * anew.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Screens;

/// <summary>The main screen's one page: an icon pane at either edge, and three buttons along the bottom.</summary>
public sealed class MainTab : Tab
{
    private const float IconZoom = 1.35f;

    private BtnText playBtn = null!;
    private Btn collections = null!, competitions = null!;
    private Label collectionsTxt = null!, competitionsTxt = null!;
    private CompetitionBtn competitionBtn = null!;
    private Node comingSoonContainer = null!;

    public event Action? tryToStartNextLevel;

    public event Action? openCollections;

    /// <summary>Carries the place for a short notice.</summary>
    public event Action<Node>? openCompetitions;

    public ScreenButtonsPane leftButtonsPane { get; private set; } = null!;

    public ScreenButtonsPane rightButtonsPane { get; private set; } = null!;

    public void Init(App app, CompetitionCtl ctl, UITaskManager taskManager)
    {
        // Both panes get the app before the right one is passed on below.
        leftButtonsPane.app = rightButtonsPane.app = app;
        playBtn.onClick += () => tryToStartNextLevel?.Invoke();
        collections.onClick += () => openCollections?.Invoke();
        competitions.onClick += () => openCompetitions?.Invoke(comingSoonContainer);
        competitionBtn.ctl = ctl;
        app.incymo.InitScreenMain(rightButtonsPane, taskManager);
        UpdateTexts();
    }

    public override void UpdateTexts()
    {
        playBtn.text = TextId.universal_button_play.GetText();
        collectionsTxt.Text = TextId.bottomTab_button_collections.GetText();
        competitionsTxt.Text = TextId.bottomTab_button_tournament.GetText();
    }

    public void UpdateInteractable(bool interactable)
    {
    }

    protected override Node Build()
    {
        playBtn = Ui.Button(ButtonStyle.Go).Sized(300, 96).Breathing(1.035f, 2.2f);
        playBtn.buttonText.FontSize = 46;
        // Made ahead of the tree because the trophy button takes it as its badge.
        competitionBtn = Make<CompetitionBtn>().CenteredAt(Anchor.Top, 0, -10);
        return Ui.Screen(
            Edge(Anchor.Left, Theme.Margin, leftButtonsPane = Make<ScreenButtonsPane>()),
            Edge(Anchor.Right, -Theme.Margin, rightButtonsPane = Make<ScreenButtonsPane>()),
            collections = CornerButton(Art.Screens.album, collectionsTxt = Ui.Pill(size: Theme.SmallSize))
                .At(Anchor.BottomLeft, Theme.Margin, -14),
            playBtn.CenteredAt(Anchor.Bottom, 0, -66),
            competitions = CornerButton(Art.Screens.trophy, competitionsTxt = Ui.Pill(size: Theme.SmallSize), competitionBtn)
                .At(Anchor.BottomRight, -Theme.Margin, -14),
            comingSoonContainer = Ui.Stack().Sized(420, 64).At(Anchor.Bottom, 0, -136));
    }

    /// <summary>The strip between the top pane and the bottom buttons, which the pane fills once it is enlarged.</summary>
    private static Node Edge(Vector2 side, float margin, ScreenButtonsPane pane)
    {
        // Scaling would make a full-height pane overflow its strip, so its top anchor shrinks by
        // the same factor: 1 / 1.35 is about 0.74 of the height, and 0.74 enlarged 1.35 times
        // fills the strip again.
        pane.At(Anchor.Top).FillHeight().Scaled(IconZoom).Node.AnchorMax = new Vector2(0.5f, 1 / IconZoom);
        return Ui.Stack(pane).Wide(108).At(side, margin).FillHeight(top: 116, bottom: 172);
    }

    /// <summary>
    /// Plate and caption overlap on purpose of the sizes: 112 and 32 add up to 144 in a height of
    /// 126, so the caption covers the plate's lowest 18 units. The badge may be null, as it is for
    /// the album button.
    /// </summary>
    private static Btn CornerButton(Art icon, Label caption, Node? badge = null) =>
        Ui.Tappable(Ui.Stack(
                Ui.Sprite(Art.Screens.event_plate, 112).At(Anchor.Top).Holding(Ui.Sprite(icon, 86).Offset(0, -6)),
                caption.Sized(146, 32).At(Anchor.Bottom),
                badge)
            .Sized(146, 126));
}
