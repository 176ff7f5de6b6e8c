namespace Vesperine.Play;

/// <summary>
/// What the two pages of the briefing share. A page presents its players when both its opening has played and the screen
/// has asked for them, whichever comes last.
/// </summary>
public abstract class BriefingPage : Component
{
    private const string showTrigger = "show";

    private Animator animator = null!;
    private Node tree = null!;
    private bool prepareAnimationFinished = true;

    /// <summary>Set while a request to present the players waits.</summary>
    private Action? onPlayersShown;

    public BriefingHeader briefingHeader { get; private set; } = null!;
    public CountdownTimer countdownTimer { get; private set; } = null!;
    public CloseBtn closeBtn { get; private set; } = null!;

    /// <summary>Presents the session's players, then calls back.</summary>
    public abstract void Show(LocalPlaySession playSession, Action onComplete);

    /// <summary>The page's middle. Its parts are placed by their offsets from the middle of the window.</summary>
    protected abstract Node BuildTree();

    protected abstract Tween RevealPlayers();

    protected sealed override Node Build()
    {
        var root = Ui.Screen(
            tree = BuildTree(),
            briefingHeader = Make<BriefingHeader>().Offset(0, -272),
            countdownTimer = Make<CountdownTimer>().Offset(0, 292),
            closeBtn = Make<CloseBtn>().At(Anchor.TopRight, -Theme.Margin, Theme.Margin));
        animator = root.Add(new Animator()).OnTrigger(showTrigger, () => Tween.Sequence(this)
            .Insert(0.1f, briefingHeader.PopIn(duration: 0.45f))
            .Insert(0.45f, tree.Faded(0).FadeTo(1, 0.4f))
            .Insert(0.45f, tree.Scaled(0.85f).ScaleTo(1, 0.5f).SetEase(Ease.OutBack)));
        return root;
    }

    protected void PlayOpening(float seconds, Action then)
    {
        prepareAnimationFinished = false;
        onPlayersShown = null;
        animator.SetTrigger(showTrigger);
        After(seconds, then);
    }

    protected void OnPrepareAnimationFinished()
    {
        prepareAnimationFinished = true;
        TryToRunShowPlayersAnim();
    }

    protected void RequestPlayers(Action onComplete)
    {
        onPlayersShown = onComplete;
        TryToRunShowPlayersAnim();
    }

    /// <summary>Lets the players turn up one after another, as if they were being matched.</summary>
    protected Tween RevealOneByOne(IEnumerable<BriefingAvatar> slots, float leastPause, float longestPause)
    {
        var sequence = TweenKeeper.Sequence(this);
        foreach (var slot in slots)
        {
            sequence.AppendInterval(Rng.Range(leastPause, longestPause)).AppendCallback(() => slot.SetLoading(false));
        }

        return sequence.AppendInterval(0.15f);
    }

    private void TryToRunShowPlayersAnim()
    {
        if (prepareAnimationFinished && onPlayersShown is { } onComplete)
        {
            onPlayersShown = null;
            RevealPlayers().OnComplete(onComplete);
        }
    }
}
