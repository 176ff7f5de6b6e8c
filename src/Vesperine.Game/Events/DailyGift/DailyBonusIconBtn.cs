/*
 * Draws a gift button whose alert sign follows the player's daily bonus record: a once-a-second
 * poll asks the record again, so the sign changes without any notice from a claim.
 */
using Vesperine.AppCore;

namespace Vesperine.Events;

/// <summary>An icon that is marked while the daily gift waits. The main screen has none at present.</summary>
public sealed class DailyBonusIconBtn : Component
{
    private Node exclamationMark = null!;
    private Btn btn = null!;
    private App? app;

    public event Action? onClick
    {
        add => btn.onClick += value;
        remove => btn.onClick -= value;
    }

    public void Init(App app) => this.app = app;

    public void UpdateState()
    {
        // Until Init has supplied the app, the poll does nothing and the sign stays hidden as
        // Build left it.
        if (app is not null)
        {
            exclamationMark.Active = app.player.dailyBonus.IsRewardAvailable(ServerTime.GetUtcNow(), out _, out _);
        }
    }

    protected override Node Build() =>
        Ui.Stack(
            btn = Ui.Tappable(Ui.Sprite(Art.Icons.gift, 76)),
            exclamationMark = Ui.Sprite(Art.Screens.alert, 23).At(Anchor.TopRight).Hidden());

    protected override void OnStart() => Every(1, UpdateState);
}
