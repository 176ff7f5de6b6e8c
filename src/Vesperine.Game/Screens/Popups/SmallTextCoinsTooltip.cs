using System.Globalization;

namespace Vesperine.Screens;

/// <summary>A small card that names a reward in coins, above the thing that pays it.</summary>
[UsePrefab("Tooltips/SmallTextCoinsTooltip")]
public sealed class SmallTextCoinsTooltip : CommonTooltip
{
    private Label mainTxt = null!, coinsTxt = null!;

    /// <param name="onTop">Points at the top of the anchor, so as to leave a text on it readable, instead of its middle.</param>
    public SmallTextCoinsTooltip Init(Node anchor, string message, int coins, bool onTop = false)
    {
        var rect = anchor.ScreenRect;
        root!.ScreenPosition = onTop ? new Vector2(rect.Center.X, rect.Y) : rect.Center;
        mainTxt.Text = message;
        coinsTxt.Text = coins.ToString(CultureInfo.InvariantCulture);
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Frame(Ui.Bubble(
            mainTxt = Ui.Text(size: Theme.SmallSize),
            Ui.Row(Theme.SmallGap, Ui.Sprite(Art.Icons.coin, 34), coinsTxt = Ui.Heading())));
}
