using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>A small piggy bank with its savings. It counts up exactly the coins won since the previous main screen.</summary>
public abstract class PiggyIconBtnBase : EventIconBtn
{
    private const float animCoinsDelay = 1.5f, animCoinsDuration = 0.75f;

    protected Image safeImage = null!;
    protected PiggyCtlBase ctl = null!;

    private readonly Memory memory;
    private Label cloudTxt = null!;

    protected PiggyIconBtnBase() => memory = ClassWide<Memory>.Of(this);

    protected override string countdown => EventViews.Countdown(ctl.ah);

    /// <summary>Whether the bank asks for the player's attention.</summary>
    protected abstract bool isMarked { get; }

    public override void UpdateState()
    {
        // Fewer coins than before: the bank was bought.
        if (memory.myCoins < 0 || ctl.coins < memory.myNewCoins)
        {
            memory.myCoins = memory.myNewCoins = ctl.coins;
        }

        exclamationMark.Active = isMarked;
        ShowCoins(memory.myCoins);
        UpdateTimer();
    }

    public void MaybePlayAction()
    {
        var newCoins = ctl.coins;
        if (memory.myNewCoins < newCoins)
        {
            var gain = newCoins - memory.myCoins;
            PlayGain($"+{gain}", Art.Icons.coin.Load(), gain);
            TweenKeeper.Sequence(this)
                .Insert(animCoinsDelay, Tween.FromTo(this, memory.myCoins, newCoins, animCoinsDuration, ShowCoins));
        }

        memory.myNewCoins = newCoins;
    }

    protected void InitBank(App app, PiggyCtlBase ctl)
    {
        this.ctl = ctl;
        Open(app);
    }

    protected sealed override Node Build()
    {
        cloudTxt = Ui.Sprite(Shapes.Card).Sized(54, 20).At(Anchor.TopLeft, -2, -4).Node
            .Add(new Label(Theme.Heading with { Size = 12 }) { Padding = new Insets(5, 0) });
        return TimedLook(safeImage = Ui.Sprite(Art.Piggy.bank), cloudTxt);
    }

    private void ShowCoins(float coins)
    {
        memory.myCoins = (int)coins;
        cloudTxt.Text = ctl.state == PiggyState.full ? TextId.piggy_full.GetText() : EventViews.Coins(memory.myCoins);
    }

    private sealed class Memory
    {
        /// <summary>The coins that the icon shows; below zero until the first icon of the process is made.</summary>
        public int myCoins = -1;

        /// <summary>The coins whose count-up has been started.</summary>
        public int myNewCoins;
    }
}
