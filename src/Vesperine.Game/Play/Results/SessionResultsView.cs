/*
 * Fills the end-of-session dialog in one go and then brings it to life on timers.
 * ShowSessionResults stores the session and its results, writes the texts, scores and gallery,
 * celebrates a win or reports a loss, and reveals the buttons after 1.5 seconds. Either button
 * leads to Finish, which destroys the gallery's thumbnails and raises onFinish once the
 * advertisement service calls back. Finish reads the stored fields, so ShowSessionResults must
 * have run before it.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Play;

/// <summary>The end of a session: victory or defeat, the stars, the score sheet and the pictures played.</summary>
[UsePrefab("Screens/Gameplay/Results/SessionResultsView")]
public sealed class SessionResultsView : Component
{
    private const int galleryColumns = 3, leastGalleryItems = 6;
    private const float galleryGap = 12, buttonsDelay = 1.5f;

    /// <summary>Until this level, one level leads straight into the next.</summary>
    private const int firstLevelWithMap = 3;

    /// <summary>The view is still fading in before this.</summary>
    private const float celebrationDelay = 1.15f;

    private Label titleTxt = null!, winMessageTxt = null!, defeatMessageTxt = null!;
    private Label solvedTxt = null!, roundSolvedPicturesCounterTxt = null!;
    private BtnText continueBtn = null!;
    private Btn closeBtn = null!;
    private Node dialog = null!, starsContainer = null!, defeatGraphics = null!, roundRows = null!;
    private Node galleryWindow = null!, picturesList = null!;
    private Confetti confetti = null!;
    private StarSlot[] stars = [];
    private SessionScoreRow forWinRow = null!, totalRow = null!;
    private App app = null!;
    private LocalPlaySession localPlaySession = null!;
    private SessionResults results = null!;
    /// <summary>
    /// Set by the first Finish and not cleared, so one instance ends one session only.
    /// </summary>
    private bool isFinished;

    public event Action<SessionFinishData>? onFinish;

    /// <summary>
    /// True at levels 1 and 2, false from 3 on. It is worked out at each read, so the callback in
    /// Finish sees the progress of that moment.
    /// </summary>
    private bool isInFirstLevels => app.player.progress.level < firstLevelWithMap;

    public void ShowSessionResults(App app, LocalPlaySession localPlaySession, SessionResults results)
    {
        // Stored before anything is filled, because FillScores, FillGallery, Celebrate and the
        // delayed ShowButtons read these fields.
        this.app = app;
        this.localPlaySession = localPlaySession;
        this.results = results;

        var won = results.isSessionWinner;
        titleTxt.Text = PlayUi.LevelTitle(localPlaySession.sessionInfo);
        winMessageTxt.Text = TextId.gameOver_win.GetText();
        defeatMessageTxt.Text = TextId.gameOver_lose.GetText();
        continueBtn.text = TextId.universal_button_play.GetText();
        winMessageTxt.Node.Active = starsContainer.Active = won;
        defeatMessageTxt.Node.Active = defeatGraphics.Active = !won;
        FillScores();
        FillGallery();

        // The dialog waits at 0.8 of its size and grows from 0.75 to 1.35 seconds, so it has
        // settled when the buttons appear at 1.5.
        dialog.Scaled(0.8f).ScaleTo(1, 0.6f).SetEase(Ease.OutBack).SetDelay(0.75f);
        if (won)
        {
            Celebrate();
        }
        else
        {
            app.incymo.OnLvlLossToMainMenu();
        }

        // Hidden until ShowButtons, so no button can end the session in the first 1.5 seconds.
        continueBtn.Hidden();
        closeBtn.Hidden();
        After(buttonsDelay, ShowButtons);
    }

    public void Finish(bool isContinue)
    {
        // A second press while an advertisement comes up must not end the session twice.
        if (isFinished)
        {
            return;
        }

        isFinished = true;
        // The thumbnails are released here, so the gallery can't be drawn from them afterwards.
        localPlaySession.gallery.ForEach(picture => picture.pictureData.DestroyThumbnail());
        app.incymo.OnLvlLossResultsViewClosed(byCloseBtn: !isContinue);
        // Listeners hear of the end only when the advertisement service calls back. The callback's
        // argument is ignored, so it has no influence on what they are told.
        app.adsService.ShowInterstitialIfNeed(AdInterstitialType.levelEnd, _ => onFinish?.Invoke(new SessionFinishData
        {
            isContinue = isContinue,
            skipMainScreenAnim = isInFirstLevels,
            isSessionWinner = results.isSessionWinner,
            totalSessionScore = results.totalScore,
            startedByUser = app.gameApi.startedByUser,
        }));
    }

    protected override Node Build() => Ui.Screen(
        dialog = Ui.Dialog(
            width: 1010, titleTxt = Ui.Ribbon(),
            Ui.Row(30, BuildOutcome().Wide(420), BuildGallery()),
            Ui.Stack(continueBtn = Ui.Button(ButtonStyle.Go).AtLeast(300, Theme.ButtonHeight)).Tall(Theme.ButtonHeight),
            closeBtn = Ui.CloseButton()).Offset(0, 16),
        confetti = Make<Confetti>().Hidden());

    protected override void OnCreate()
    {
        continueBtn.onClick = () => Finish(isContinue: true);
        closeBtn.onClick = () => Finish(isContinue: false);
    }

    private Node BuildOutcome()
    {
        // Celebrate lights these by index, so their order here, from left to right, is the order
        // in which they pop in.
        stars = [Make<StarSlot>().Rotated(-12), Make<StarSlot>().Sized(130).Offset(0, -14), Make<StarSlot>().Rotated(12)];
        return Ui.Column(
            4,
            starsContainer = Ui.Row(2, [.. stars]).Aligned(Anchor.Bottom),
            defeatGraphics = Ui.Sprite(Art.Play.flower_sad, 160),
            winMessageTxt = Ui.Outlined(size: 48).Tinted(Theme.Gold),
            defeatMessageTxt = Ui.Heading(size: 40),
            Ui.Panel(
                Shapes.Well, new Insets(20, 10),
                Ui.Column(
                    0,
                    roundRows = Ui.Column(0).FillWidth(),
                    forWinRow = Make(new SessionScoreRow(23))).FillWidth(),
                Ui.Sprite(Shapes.Capsule).Tinted(Theme.Wood.WithAlpha(0.5f)).Tall(3).FillWidth(),
                totalRow = Make(new SessionScoreRow(Theme.HeadingSize))).FillWidth());
    }

    private Node BuildGallery() => Ui.Column(
        4,
        Ui.Row(
            Theme.SmallGap,
            Ui.Sprite(Art.Play.pictures, 44),
            solvedTxt = Ui.Text(),
            roundSolvedPicturesCounterTxt = Ui.Heading()),
        Ui.Panel(Shapes.Well, 14, galleryWindow = Ui.Scroll(picturesList = Ui.Grid(galleryColumns, galleryGap))));

    private void FillScores()
    {
        roundRows.DestroyChildren();
        // Lists the session's full number of rounds, not just those played: with three rounds and
        // one score, the second and third rows show "--".
        for (var round = 0; round < localPlaySession.sessionInfo.roundCount; round++)
        {
            roundRows.AddChild(Make(new SessionScoreRow(23))).Set(
                TextId.sessionResults_roundScore.GetText(round + 1),
                round < results.scores.Count ? $"{results.scores[round].totalRoundScore}" : "--");
        }

        // A bonus of 0 hides its row. The total below is taken from the results, not added up
        // here.
        forWinRow.Node.Active = results.firstInSessionScore != 0;
        forWinRow.Set(TextId.sessionResults_forWin.GetText(), $"{results.firstInSessionScore}");
        totalRow.Set(TextId.sessionResults_totalScore.GetText(), $"{results.totalScore}");
    }

    private void FillGallery()
    {
        var gallery = localPlaySession.gallery;
        picturesList.DestroyChildren();
        // At least six cells, then on to a full row of three: 0 or 4 pictures give 6 cells, 7 give
        // 9.
        for (var item = 0; item < Math.Max(gallery.Count, leastGalleryItems) || item % galleryColumns != 0; item++)
        {
            Prefabs.Create<SmallGalleryPicture>(picturesList).Init(gallery.ElementAtOrDefault(item));
        }

        // The top of a third row peeps out, to show that the gallery scrolls.
        var cells = new Vector2(galleryColumns, gallery.Count > leastGalleryItems ? 2.25f : 2);
        // Each cell brings one gap, so the one after the last column and row is taken off again:
        // three columns are three picture widths plus 24.
        galleryWindow.Size = cells * (SmallGalleryPicture.size + new Vector2(galleryGap)) - new Vector2(galleryGap);
        solvedTxt.Text = TextId.play_solvedCount.GetText();
        roundSolvedPicturesCounterTxt.Text = $"{gallery.Count(picture => picture.IsOpened)}";
    }

    private void Celebrate()
    {
        var sequence = TweenKeeper.Sequence(this)
            .InsertCallback(0.5f, () => confetti.Node.Active = true)
            .Insert(celebrationDelay, winMessageTxt.PopIn());
        foreach (var (index, star) in stars.Index())
        {
            // With two stars, the first pops in at 1.15 seconds and the second at 1.45, while the
            // third slot stays empty.
            star.innerRect.Active = index < results.stars;
            if (star.innerRect.Active)
            {
                sequence.Insert(celebrationDelay + 0.3f * index, star.innerRect.PopIn().OnStart(() => star.Burst()));
            }
        }
    }

    private void ShowButtons()
    {
        continueBtn.Node.Active = true;
        // In the first levels the continue button is the only one offered.
        closeBtn.Node.Active = !isInFirstLevels;
        continueBtn.PopIn();
        closeBtn.PopIn();
    }
}
