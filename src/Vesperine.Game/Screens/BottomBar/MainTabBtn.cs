/*
 * Draws one tab button and animates its change between selected and unselected. SetActive hands
 * back a task and, when animated, changes nothing until that task is started; the owner has to run
 * it. SetActive0 applies a state at once and also gives AnimateSelection its starting layout. The
 * badge in the icon's corner is driven either by a number or by a plain marker, through the same
 * two animator triggers.
 */
using System.Globalization;

namespace Vesperine.Screens;

/// <summary>A button of the bottom bar. Selected, it widens, lifts its icon and shows its caption.</summary>
public sealed class MainTabBtn(Art iconPath) : Btn
{
    public bool switchTabOnClick = true;

    private const float iconScaleUp = 1.3f, activeFlexWidth = 1.6f;

    private static readonly Log log = Log.create<MainTabBtn>();
    private static readonly Vector2 iconPosDown = new(0, -12.6f), iconPosUp = new(0, -40);
    private static readonly string[] actionNames = ["action1", "action2", "action3"];

    private Node commonBg = null!, activeBg = null!, iconContainer = null!, notification = null!;
    private Image icon = null!;
    private Label text = null!, notificationTxt = null!;
    private Animator iconAnim = null!, notificationAnim = null!;
    private Sequence? animSeq;
    /// <summary>
    /// The number last given to SetNotification. It starts at 0, so a first call with 0 leaves the
    /// badge hidden.
    /// </summary>
    private int prevNumber;

    /// <summary>False for a locked button, which still takes taps.</summary>
    public bool enabled { get; private set; } = true;

    public bool isActive { get; private set; }

    /// <summary>
    /// Read when stepping to a neighbouring tab. A direct tap tests only switchTabOnClick, so that
    /// a locked button can still report itself.
    /// </summary>
    public bool CanSwitchTab => enabled && switchTabOnClick;

    public Node comingSoonContainer { get; private set; } = null!;

    public void SetText(string caption) => text.Text = caption;

    public void SetEnabled(bool enabled)
    {
        this.enabled = enabled;
        icon.Color = Color.White.WithAlpha(enabled ? 1 : 0.5f);
    }

    /// <summary>The task that makes the change, or null when there is nothing to change.</summary>
    public UITask? SetActive(bool active, bool animate)
    {
        // Null tells the caller that there is no task to run or wait for.
        if (isActive == active)
        {
            return null;
        }

        if (animate)
        {
            return new SimpleUITask(finish => AnimateSelection(active, finish));
        }

        SetActive0(active);
        return SimpleUITask.Empty();
    }

    public void SetNotification(int number)
    {
        if (number == prevNumber)
        {
            return;
        }

        notification.Active = true;
        notificationTxt.Text = number.ToString(CultureInfo.InvariantCulture);
        // The badge animates only when it appears or goes away: 0 to 3 opens it, 3 to 5 just
        // changes the text, and 5 to 0 closes it.
        if (prevNumber <= 0 || number <= 0)
        {
            notificationAnim.SetTrigger(number != 0 ? "open" : "close");
        }

        prevNumber = number;
    }

    public void SetNotificationMarker(bool visible)
    {
        // Compares with the badge's visibility and leaves prevNumber alone, so the number and the
        // marker don't know of each other. MainTabButtons uses only one of them on any given
        // button.
        if (notification.Active != visible)
        {
            notification.Active = visible;
            notificationTxt.Text = "!";
            notificationAnim.SetTrigger(visible ? "open" : "close");
        }
    }

    /// <summary>Makes the icon hop, up to three times.</summary>
    public void RunIconActionAnim(int actionNum)
    {
        if (actionNum > 0)
        {
            // Larger numbers are capped at the last action: 5 becomes 3, and index 2 gives
            // "action3".
            iconAnim.SetTrigger(actionNames[Math.Min(actionNum, actionNames.Length) - 1]);
        }
    }

    protected override Node Build()
    {
        icon = Ui.Sprite(iconPath, 72);
        iconAnim = icon.Node.Add<Animator>();
        foreach (var (index, name) in actionNames.Index())
        {
            // Each hop takes two loops, one up and one back down, so "action3" at index 2 runs 2 *
            // 3 = 6 loops, or three hops.
            iconAnim.OnTrigger(name, () => icon.MoveYTo(-18, 0.18f).SetLoops(2 * (index + 1), yoyo: true));
        }

        notification = Ui.Sprite(ButtonStyle.Close.RoundFace).Sized(34).CenteredAt(Anchor.TopRight).Hidden()
            .Holding(notificationTxt = Ui.Outlined(size: Theme.SmallSize).Sized(26));
        notificationAnim = new Animator()
            .OnTrigger("open", () => notification.PopIn().OnStart(() => notification.Active = true))
            .OnTrigger("close", () => notification.ScaleTo(0, 0.2f).OnComplete(() => notification.Hidden()));
        return Ui.Stack(
                commonBg = Ui.Sprite(ButtonStyle.Neutral.Face).Fill(),
                activeBg = Ui.Sprite(ButtonStyle.Spend.Face).Fill(),
                iconContainer = Ui.Stack(icon, notification).Sized(72),
                text = Ui.Outlined(size: 22).Tall(32).At(Anchor.Bottom, 0, -12).FillWidth(10, 10),
                comingSoonContainer = Ui.Stack().Sized(300, 60).CenteredAt(Anchor.Top, 0, -80))
            .Sized(0, 100)
            .Add(notificationAnim);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Calls SetActive0 directly because isActive is already false, so SetActive(false) would
        // return null and leave the positions and scales unset.
        SetActive0(false);
    }

    private void SetActive0(bool active)
    {
        isActive = active;
        ShowBackground(active);
        Node.Flex = active ? activeFlexWidth : 1;
        iconContainer.Scaled(active ? iconScaleUp : 1).Position = active ? iconPosUp : iconPosDown;
        text.Scaled(active ? 1 : 0);
    }

    private void ShowBackground(bool active) => (commonBg.Active, activeBg.Active) = (!active, active);

    private void AnimateSelection(bool active, Action finish)
    {
        // Finish is still called, so a task that arrives during a running animation ends and
        // doesn't hold up its owner; the state is left as it was.
        if (animSeq is { IsActive: true })
        {
            log.warn("Previous animation animSeq in TabBtn is not finished");
            finish();
            return;
        }

        // Jumps to the opposite layout so that the tweens start from known values. That also flips
        // isActive, which is why it is set again right after.
        SetActive0(!active);
        isActive = active;
        Interactable = false;
        // The plain background stays on while the width changes, and the right one is shown at 0.3
        // s.
        ShowBackground(false);
        var (iconStart, ease) = active ? (0.2f, Ease.OutBack) : (0, Ease.InSine);
        // When selecting, the icon moves from 0.2 to 0.5 s and the caption grows from 0.3 to 0.5
        // s; when deselecting, both are done by 0.3 s. The callback at 0.5 s therefore comes after
        // every tween, and taps are accepted again only then.
        animSeq = TweenKeeper.Sequence(this)
            .Insert(0, Tween.To(this, () => Node.Flex, flex => Node.Flex = flex, active ? activeFlexWidth : 1, 0.3f))
            .InsertCallback(0.3f, () => ShowBackground(active))
            .Insert(iconStart, iconContainer.MoveTo(active ? iconPosUp : iconPosDown, 0.3f).SetEase(ease))
            .Insert(iconStart, iconContainer.ScaleTo(active ? iconScaleUp : 1, 0.3f).SetEase(ease))
            .Insert(active ? 0.3f : 0, text.ScaleTo(active ? 1 : 0, active ? 0.2f : 0.1f).SetEase(ease))
            .InsertCallback(0.5f, () =>
            {
                animSeq = null;
                Interactable = true;
                finish();
            });
    }
}
