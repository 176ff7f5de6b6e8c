using Vesperine.AppCore;
using Vesperine.Backend.Events;
using Vesperine.Events;
using Vesperine.Screens;

namespace Vesperine.Scenarios;

/// <summary>Steps for scenarios about one live event, while the schedule runs others beside it.</summary>
internal static class EventDriver
{
    private const double longestStartUp = 120;

    private static readonly string[] waysOn = ["claimBtn", "spinBtn", "closeBtn", "mainBtn", "continueBtn", "okBtn"];

    /// <summary>Gives a player who may join every kind, and moves the server's clock to the next start of one.</summary>
    /// <param name="name">Which series of that kind, if it matters.</param>
    public static Occurrence MoveToStartOf(this Installation install, string kind, string? name = null)
    {
        install.GivePlayerWhoMayJoinEveryKind();
        var now = Installation.DefaultStart;
        var next = install.Backend.Services.Schedule.Between(now, now.AddDays(30))
            .First(occurrence => occurrence.Series.Type == kind && occurrence.Series.Name == (name ?? occurrence.Series.Name)
                && occurrence.Start > now);
        install.Backend.Clock.Set(next.Start.AddMinutes(5));
        return next;
    }

    public static void GivePlayerWhoMayJoinEveryKind(this Installation install, string userId = "tester")
    {
        install.GivePlayer(level: 14, userId: userId);
        var save = install.PathOf("PlayerProgress.json");
        File.WriteAllText(save, File.ReadAllText(save).Replace("\"rank2\":1", "\"rank2\":2"));
    }

    /// <summary>Wins the level that qualifies for the running competition, and waits for its board with the player on it.</summary>
    public static void QualifyAndSeeTheBoard(this GameRun game)
    {
        game.Reach<CompetitionQualificationPopup>();
        game.WinNextLevel();
        game.Reach<CompetitionPopup>();
        game.WaitFor<CompetitionPlayerRow>();
    }

    public static int Coins(this GameRun game) => game.Player.items.GetCoins();

    public static PlayerHappening Record(this GameRun game, int id)
    {
        game.WaitUntil(() => game.Player.happenings.Contains(id));
        return game.Player.happenings.Get(id);
    }

    /// <summary>Taps through every other popup until this one is up.</summary>
    public static void Reach<T>(this GameRun game)
        where T : BasePopup => game.TapThroughPopupsUntil(() => Scene.FindAll<T>().Any(IsUp), typeof(T).Name);

    /// <summary>Taps an event's icon, unless the start-up has the popup up already.</summary>
    public static void Open<T>(this GameRun game, string icon)
        where T : BasePopup
    {
        game.WaitUntil(() => game.FindAll(icon).Any(HeadlessHost.CanTap) || Scene.Find<T>() is not null);
        if (Scene.Find<T>() is null)
        {
            game.Tap(icon);
        }

        game.Reach<T>();
    }

    /// <summary>Taps through all popups until the main screen has been left in peace for a while.</summary>
    public static void Settle(this GameRun game)
    {
        var busyAt = Time.Now;
        game.TapThroughPopupsUntil(
            () =>
            {
                if (PopupWrapper.IsAnyOpened() || Scene.Find<MainScreen>()?.IsInteractable() != true)
                {
                    busyAt = Time.Now;
                }

                return Time.Now - busyAt > 6;
            },
            "a quiet main screen");
    }

    public static void WinNextLevel(this GameRun game)
    {
        game.Settle();
        game.Tap("MainScreen/playBtn");
        game.WinLevel();
        game.LeaveResults(playOn: false);
    }

    /// <summary>Changes the record, in place of a long run of levels.</summary>
    public static void Edit(this GameRun game, Action<Player> edit) => game.Run(new EditCommand(edit));

    private static bool IsUp(BasePopup popup) => popup.state == UITaskState.running;

    public static void TapThroughPopupsUntil(this GameRun game, Func<bool> done, string what)
    {
        var deadline = Time.Now + longestStartUp;
        while (!done())
        {
            var popup = Scene.FindAll<BasePopup>().LastOrDefault(IsUp);
            Assert.True(Time.Now < deadline, $"Waited in vain for {what}; on top is {popup}");
            if (waysOn.Select(name => popup?.Node.Find(name)).FirstOrDefault(IsOffered) is { } button)
            {
                game.Tap(button);
            }

            game.Step(2);
        }
    }

    private static bool IsOffered(Node? button) =>
        button?.Get<Btn>() is { IsInteractable: true }
        && button.GetInParents<BasePopup>()!.Node.Scale.X == 1
        && HeadlessHost.CanTap(button);

    private sealed class EditCommand(Action<Player> edit) : Command
    {
        public override void Execute(App app) => edit(app.player);

        public override (string name, string value)[] Args() => NoArgs();
    }
}
