using Vesperine.AppCore;
using Vesperine.Screens;

namespace Vesperine.Events;

/// <summary>An event's icon: it pops into its pane, counts the event's time down, and can shower itself with a gain.</summary>
public abstract class EventIconBtn : ScreenBtn
{
    private const string openTrigger = "open";
    private const int maxSpawns = 5;

    protected Label timerTxt = null!;

    /// <summary>The time left; empty hides the timer.</summary>
    protected abstract string countdown { get; }

    public override void UpdateTimer()
    {
        timerTxt.Text = countdown;
        timerTxt.Node.Active = timerTxt.Text.Length > 0;
    }

    /// <summary>A round counter for the icon's upper left corner.</summary>
    protected static Label Badge() => Ui.Sprite(ButtonStyle.Neutral.RoundFace).Sized(26, 27).At(Anchor.TopLeft).Node
        .Add(new Label(Theme.Outlined with { Size = 13 }) { Padding = new Insets(2, 0, 2, 3) });

    /// <summary>The shared look, with the timer at its foot.</summary>
    protected Node TimedLook(Node picture, params Node?[] extras) => Look(picture, [timerTxt = Caption(), .. extras]);

    protected void Open(App app)
    {
        BaseInit(app);
        animator.OnTrigger(openTrigger, () => rootBtn.PopIn()).SetTrigger(openTrigger);
        animator.Advance(0.01f);
        UpdateState();
        UpdateTimer();
        Every(1, UpdateTimer);
    }

    /// <summary>Shows the gain, and drops a few of its tokens into the icon, which wiggles as they land.</summary>
    protected void PlayGain(string text, Sprite token, int gain)
    {
        var label = rootBtn.Node.AddChild(Ui.Outlined(text, 22).Floating().Tinted(Theme.Gold).Scaled(0));
        var sequence = Tween.Sequence(this)
            .Append(label.ScaleTo(1, 0.3f).SetEase(Ease.OutBack))
            .Join(label.MoveYTo(-36, 1.2f))
            .Append(label.FadeTo(0, 0.3f).OnComplete(() => label.Node.Destroy()))
            .InsertCallback(0.8f, () => animator.SetTrigger(actionField));

        // The tokens come from the side of the screen's middle.
        var side = Node.ScreenPosition.X < Display.Size.X / 2 ? 1 : -1;
        for (var i = 0; i < Math.Min(gain, maxSpawns); i++)
        {
            var spawn = rootBtn.Node.AddChild(Ui.Sprite(token).Sized(26).Floating());
            spawn.Offset(side * (62 + i % 2 * 20), i * 12 - 24);
            var drop = spawn.MoveTo(Vector2.Zero, 0.4f).SetEase(Ease.InBack).OnComplete(() => spawn.Node.Destroy());
            sequence.Insert(i * 0.1f, spawn.PopIn()).Insert(0.5f + i * 0.1f, drop);
        }
    }
}
