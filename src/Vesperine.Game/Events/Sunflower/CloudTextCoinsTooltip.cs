namespace Vesperine.Events;

/// <summary>A bubble over a gift that says how many coins it holds.</summary>
[UsePrefab("Tooltips/CloudTextCoinsTooltip")]
public sealed class CloudTextCoinsTooltip : CommonTooltip
{
    private Label coinsTxt = null!;

    public CloudTextCoinsTooltip Init(Node anchor, int coins)
    {
        coinsTxt.Text = EventViews.Coins(coins);
        root!.ScreenPosition = anchor.ScreenPosition;
        Initialized();
        return this;
    }

    protected override Node Build() => Frame(Ui.Bubble(coinsTxt = Ui.Heading()));
}
