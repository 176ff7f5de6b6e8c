using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Events;

/// <summary>As much of a main screen as an event's controller needs, and small definitions to feed it.</summary>
public abstract class EventsTest : IDisposable
{
    // Group services and remembered places last as long as the process, so no two tests share an id.
    private static int lastId = 1000;

    protected readonly TestApp t = new();
    protected readonly UITaskManager tasks = new();

    private Node? screen;

    protected HeadlessHost host => t.host;

    protected int coins => t.player.items.GetCoins();

    public void Dispose()
    {
        t.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<RewardDto> Coins(int count) => [RewardDto.CoinReward(count)];

    protected static HappeningMetaDto Definition(HappeningType kind) => new() { id = ++lastId, tpe = kind.ToString() };

    /// <summary>Replaces the screen, as coming back from a level does.</summary>
    protected Node NewScreen()
    {
        screen?.Destroy();
        host.Step();
        return screen = Scene.Add(Ui.Screen(Component.Make<ScreenButtonsPane>().Tall(500).At(Anchor.Left, 20)));
    }

    protected TCtl Start<TCtl, TState>()
        where TCtl : HappeningCtl<TState>, new()
        where TState : struct, Enum
    {
        var ctl = NewScreen().Add<TCtl>();
        ctl.screenButtonsPane = ctl.Node.Find<ScreenButtonsPane>()!;
        ctl.Activate(t.app, tasks);
        return ctl;
    }

    protected void Skip(TimeSpan time) => ServerTime.SetTime((t.now + time).ToUnixTimeMilliseconds());

    protected string TextOf(string path) => host.FindAll(path).First().Get<Label>()!.PlainText;

    protected bool Shows(string path) => host.FindAll(path).Any();
}
