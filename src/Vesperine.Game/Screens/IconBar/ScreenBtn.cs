using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>The base of the icons at the edges of the main screen. A subclass's template is <see cref="Look"/>.</summary>
public class ScreenBtn : Component
{
    /// <summary>The trigger that makes the icon draw attention to itself.</summary>
    public const string actionField = "action";

    protected App app = null!;

    public event Action? onClick;

    /// <summary>Raised once, just before the icon is destroyed by <see cref="DestroySelf"/>.</summary>
    public event Action? onDestroy;

    public Btn rootBtn { get; private set; } = null!;

    /// <summary>Hidden until a subclass shows it.</summary>
    public Node exclamationMark { get; private set; } = null!;

    protected Animator animator { get; private set; } = null!;

    public virtual void BaseInit(App app)
    {
        this.app = app;
        rootBtn.onClick = () => onClick?.Invoke();
    }

    public virtual void UpdateState()
    {
    }

    public virtual void DestroySelf()
    {
        var handlers = onDestroy;
        onDestroy = null;
        handlers?.Invoke();
        this.Hidden().Node.Destroy();
    }

    public virtual void RunWinAnim(Dictionary<int, int> gameStatisticsEventScores)
    {
    }

    public virtual void SetWinScreenMode(Dictionary<int, int> gameStatisticsEventScores)
    {
    }

    public virtual bool IsCanDestroy() => false;

    public virtual DateTimeOffset GetFinishTime() => default;

    /// <summary>A timed icon calls this on its own timer.</summary>
    public virtual void UpdateTimer()
    {
    }

    public virtual void OnZeroTimer() => DestroySelf();

    public void SetTextFont()
    {
    }

    /// <summary>A small dark pill for the foot of an icon: the time left, or a word.</summary>
    protected static Label Caption() => Ui.Pill(size: 13).Sized(78, 21).At(Anchor.Bottom);

    /// <summary>The look that all icons share: a picture on a round wooden plate, 76 units high, under any extras.</summary>
    protected Node Look(Node picture, params Node?[] extras)
    {
        var medallion = Ui.Sprite(Art.Screens.event_plate, 70).At(Anchor.Top).Holding(picture.Sized(60).Offset(0, -3));
        exclamationMark = Ui.Sprite(Art.Screens.alert, 23).At(Anchor.TopRight, -2).Breathing(1.18f, 1.1f).Hidden();
        rootBtn = Ui.Tappable(Ui.Stack([medallion, .. extras, exclamationMark]).Sized(80, ScreenButtonsPane.defaultHeight));
        animator = new Animator().OnTrigger(actionField, () => Wiggle(medallion));
        return Ui.Stack(rootBtn).Add(animator);
    }

    protected override Node Build() => Look(Ui.Sprite(Art.Icons.gift));

    protected override void OnEnable() => UIEventManager.OnEventAction += OnUiEvent;

    protected override void OnDisable() => UIEventManager.OnEventAction -= OnUiEvent;

    protected virtual void OnUiEvent(UIEvent e)
    {
    }

    private static Sequence Wiggle(Node medallion)
    {
        medallion.Burst(radius: 52, count: 8, size: 18);
        return Tween.Sequence(medallion)
            .Append(medallion.ScaleTo(1.22f, 0.2f))
            .Append(medallion.Shake(0.4f, new Vector2(4, 0), vibrato: 16))
            .Append(medallion.ScaleTo(1, 0.35f).SetEase(Ease.OutBounce));
    }
}
