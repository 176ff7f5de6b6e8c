using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A gift box on a track of goals. A tap tells what is inside; claiming it throws the lid off.</summary>
public sealed class SunflowerPopupGift(SunflowerPopupGift.Wrapping look) : Component
{
    public static readonly Wrapping seasonPassLook = new(Art.Sunflower.gift_pass, Art.Sunflower.gift_pass_lid);

    /// <summary>How long the box takes to open.</summary>
    public const float openSeconds = 0.8f;

    private const float size = 88;
    private const string openTrigger = "open";
    private const string readyParameter = "ready";

    private static readonly Wrapping[] freeLooks =
    [
        new(Art.Sunflower.gift_blue, Art.Sunflower.gift_blue_lid),
        new(Art.Sunflower.gift_purple, Art.Sunflower.gift_purple_lid),
        new(Art.Sunflower.gift_red, Art.Sunflower.gift_red_lid),
        new(Art.Sunflower.gift_yellow, Art.Sunflower.gift_yellow_lid),
    ];

    private Animator mainAnimator = null!;
    private Btn clickable = null!;
    private Node tooltipAnchor = null!, box = null!, lid = null!, prize = null!, glow = null!;

    public int coins { get; private set; }

    /// <summary>Where the gift's coins fly from; the claim fills in their number.</summary>
    public SourceRectWithValueAnim coinSource => new(0, Node);

    public static Wrapping FreeLook(int level) => freeLooks[level % freeLooks.Length];

    /// <summary>A closed box, for icons.</summary>
    public static Node Picture(Wrapping look, float side) => Ui.Sprite(look.box, side).Holding(Ui.Sprite(look.lid, side));

    public void Init(List<Reward> rewards)
    {
        coins = ItemReward.CountItemVisitor.CountCoins(rewards);
        clickable.onClick = () => Prefabs.Create<CloudTextCoinsTooltip>().Init(tooltipAnchor, coins).ShowTooltip();
    }

    /// <summary>A gift that can be claimed glows and jiggles.</summary>
    public void SetReady(bool ready) => mainAnimator.SetBool(readyParameter, ready);

    public void PlayOpen() => mainAnimator.SetTrigger(openTrigger);

    protected override Node Build()
    {
        box = Ui.Stack(
            prize = Ui.Sprite(Art.Icons.coins, size * 0.7f).Offset(0, 14).Scaled(0),
            Ui.Sprite(look.box, size),
            lid = Ui.Sprite(look.lid, size));
        var root = Ui.Stack(
            glow = Flourish.Rays(size * 1.9f).Hidden(),
            clickable = Ui.Tappable(box),
            tooltipAnchor = new Node().At(Anchor.Top));
        mainAnimator = root.Add<Animator>().OnBool(readyParameter, Jiggle).OnTrigger(openTrigger, Open);
        return root.Sized(size);
    }

    private Tween? Jiggle(bool ready)
    {
        glow.Active = ready;
        return ready ? Rattle().AppendInterval(0.9f).SetLoops(-1) : null;
    }

    private Sequence Rattle() => Tween.Sequence(box)
        .Append(box.RotateTo(-9, 0.08f))
        .Append(box.RotateTo(9, 0.14f))
        .Append(box.RotateTo(-6, 0.12f))
        .Append(box.RotateTo(0, 0.08f));

    private Sequence Open() => Rattle()
        .AppendCallback(() => box.Burst())
        .Append(lid.MoveTo(new Vector2(34, -70), 0.4f))
        .Join(lid.RotateTo(40, 0.4f))
        .Join(lid.FadeTo(0, 0.4f).SetEase(Ease.InQuad))
        .Join(prize.ScaleTo(1, 0.3f))
        .Join(prize.MoveYTo(-14, 0.4f).SetEase(Ease.OutBack));

    /// <summary>The pictures of a box and of its lid.</summary>
    public sealed record Wrapping(Art box, Art lid);
}
