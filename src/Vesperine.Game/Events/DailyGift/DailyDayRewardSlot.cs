/*
 * A day's card has two looks, open with its amount or passed with a tick, and SetPassed switches
 * between them. SetData sets content and look at once, while PlayCompletedAnim takes an open card
 * to the passed look with a stamping movement and returns the sequence for the caller to follow.
 * The coins icon stays visible in both looks.
 */
namespace Vesperine.Events;

/// <summary>One day in the daily gift's row: its coins, or a tick once it is claimed.</summary>
public sealed class DailyDayRewardSlot : Component
{
    private const float todayScale = 1.2f;
    private const float checkDrop = 25;

    private static readonly Sprite passedCard =
        Shapes.Rounded(Color.Hex("#E4F3C8"), Color.Hex("#BFE29A"), Theme.Radius, Theme.Ink);
    private static readonly Sprite blueFlag = Shapes.Rounded(Color.Hex("#74C3EE"), Theme.Blue, 12, Theme.Ink);
    private static readonly Sprite greenFlag = Shapes.Rounded(Color.Hex("#9BDB55"), Theme.Green, 12, Theme.Ink);

    private Label label = null!, reward = null!;
    private Image panel = null!, flag = null!, coinsIcon = null!;
    private Node checkRect = null!;

    public int coins { get; private set; }

    /// <summary>Where the day's coins fly from.</summary>
    public Node coinsIconRect => coinsIcon;

    public void SetData(int dayNum, int coins, bool check, bool resize)
    {
        this.coins = coins;
        label.Text = TextId.universal_dayNum.GetText(dayNum);
        reward.Text = $"{coins}";
        coinsIcon.Sprite = PictureOf(coins).Load();
        SetPassed(check);
        // Both cases set the scale, so a later call without resize brings an enlarged card back to
        // 1.
        this.Scaled(resize ? todayScale : 1);
    }

    /// <summary>Stamps the tick on.</summary>
    public Sequence PlayCompletedAnim() => TweenKeeper.Sequence(this)
        .AppendCallback(() =>
        {
            SetPassed(true);
            // The move's target is read while the sequence is being built, before this callback
            // shifts the tick, so the tick returns to the place Build gave it. The two scalings
            // take 0.34 seconds together, about as long as the move.
            checkRect.Scaled(3).Offset(0, checkDrop);
            coinsIcon.Burst();
        })
        .Append(checkRect.ScaleTo(1.9f, 0.21f))
        .Append(checkRect.ScaleTo(1, 0.13f))
        .Insert(0, checkRect.MoveYTo(checkRect.Position.Y, 0.35f));

    protected override Node Build() => panel = Ui.Sprite().Sized(112, 160).Holding(
        flag = Ui.Sprite().Sized(100, 36).At(Anchor.Top, 0, 6).Holding(label = Ui.Outlined(size: 20).Fill(4)),
        coinsIcon = Ui.Sprite().Sized(98, 76),
        reward = Ui.Heading().Offset(0, 54),
        checkRect = Ui.Tick(38).Offset(0, 55));

    /// <summary>
    /// The arms are tried in order: 11 to 19 coins give pack2, exactly 20 gives pack3, and 21 or
    /// more gives pack5.
    /// </summary>
    private static Art PictureOf(int coins) => coins switch
    {
        <= 4 => Art.Shop.pack0,
        <= 10 => Art.Shop.pack1,
        < 20 => Art.Shop.pack2,
        20 => Art.Shop.pack3,
        _ => Art.Shop.pack5,
    };

    private void SetPassed(bool passed)
    {
        panel.Sprite = passed ? passedCard : Shapes.Card;
        flag.Sprite = passed ? greenFlag : blueFlag;
        reward.Node.Active = !passed;
        checkRect.Active = passed;
    }
}
