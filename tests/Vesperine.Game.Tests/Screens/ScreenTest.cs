using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Screens;

/// <summary>A loaded player in front of an empty stage, and shorthands for reading what is shown.</summary>
public abstract class ScreenTest : IDisposable
{
    protected ScreenTest() => NLS.SetLang(Lang.en);

    protected TestApp game { get; } = new();

    protected App app => game.app;

    protected Player player => game.player;

    protected HeadlessHost host => game.host;

    protected int coins { get => player.items.GetCoins(); set => player.items.SetAmount(ItemId.coin, value); }

    public void Dispose()
    {
        NLS.SetLang(Lang.en);
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static bool IsOpen<T>()
        where T : Component => Scene.Find<T>() is not null;

    protected bool Shows(string path) => host.FindAll(path).Any();

    protected string TextOf(string path) => host.FindAll(path).Last().Find<Label>()!.PlainText;

    /// <summary>Starts a popup and lets it finish opening.</summary>
    protected T Open<T>(T popup)
        where T : BasePopup
    {
        popup.StartTask();
        host.Wait(0.8);
        return popup;
    }

    /// <summary>Taps where a control is, twice, whether or not it still listens.</summary>
    protected void DoubleTap(string path)
    {
        var point = host.FindAll(path).First().ScreenRect.Center;
        host.TapAt(point);
        host.TapAt(point);
    }
}
