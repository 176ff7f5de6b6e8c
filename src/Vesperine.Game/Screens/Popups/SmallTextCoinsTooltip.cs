using System.Globalization;

namespace Vesperine.Screens;

/// <summary>A small card that names a reward in coins, above the thing that pays it.</summary>
[UsePrefab("Tooltips/SmallTextCoinsTooltip")]
public sealed class SmallTextCoinsTooltip : CommonTooltip
{
    private Label mainTxt = null!, coinsTxt = null!;

    public SmallTextCoinsTooltip Init(Node anchor, string message, int coins)
    {
        root!.ScreenPosition = anchor.ScreenRect.Center;
        mainTxt.Text = message;
        coinsTxt.Text = coins.ToString(CultureInfo.InvariantCulture);
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Frame(Ui.Bubble(
            mainTxt = Ui.Text(size: Theme.SmallSize),
            Ui.Row(Theme.SmallGap, Ui.Sprite("Icons/coin", 34), coinsTxt = Ui.Heading())));
}
