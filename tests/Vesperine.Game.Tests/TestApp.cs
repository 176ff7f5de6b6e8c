using System.Reflection;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Game.Tests;

/// <summary>
/// An <see cref="App"/> with a loaded player on a headless stage: no states, no sync, SDKs that do nothing. An error in the
/// log that the test did not expect fails it when the app is disposed.
/// </summary>
public sealed class TestApp : IDisposable
{
    public const string UserId = "tester";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("vesperine-");

    public TestApp(TimeZoneInfo? zone = null)
    {
        host = new HeadlessHost(new StageOptions(folder.FullName)
        {
            Clock = new VirtualClock(new DateTimeOffset(2026, 5, 4, 10, 0, 0, TimeSpan.Zero), zone),
            Random = new Random(1),
            SystemLanguage = "en",
            HttpHandler = server,
            IsReachable = () => reachable,
        });
        Resources.Mount(typeof(App).Assembly);
        Constants.Initialize();
        Constants.clientVersion = new Version(1, 0, 0);
        ServerTime.SetTime(host.Clock.GetUtcNow().ToUnixTimeMilliseconds());
        InertServices().Install();
        if (!CollectionMetas.initialized)
        {
            CollectionMetas.Init();
        }

        LevelMetaIaps.Init();
        PlotMetas.Init();
        host.Step();
        app = new App(new TemplatesData()) { player = new Player(UserId) };
    }

    public FakeServer server { get; } = new();

    /// <summary>Whether the device reports a network.</summary>
    public bool reachable { get; set; } = true;

    public HeadlessHost host { get; }

    public App app { get; }

    public Player player => app.player;

    public DateTimeOffset now => ServerTime.GetUtcNow();

    public void Run(Command command) => app.commands.ExecuteOrFail(command);

    /// <summary>Saves the player, then loads it as a later start does, with this reply to the apply request.</summary>
    public InitialLoadResult LoadWith(string applyReply)
    {
        player.SavePlayerProgress(syncToServer: false, forceSync: false);
        server.answer = request => request.url.EndsWith(SyncService.ApplyPath) ? (200, applyReply) : null;
        var service = new SyncService(EngineHttpClient.instance);
        service.Init("http://server.test");

        InitialLoadResult? result = null;
        new PlayerLoader(service, Log.create<PlayerLoader>()).Load(zeroPlayer: false).AndThen(loaded => result = loaded).Run();
        host.WaitUntil(() => result is not null);
        return result!.Value;
    }

    /// <summary>Defines an event and starts it for the player. Unless the definition says otherwise, it runs for a week.</summary>
    public ActiveHappening Activate(HappeningMetaDto dto)
    {
        dto.start ??= now.AddDays(-1).ToString("O");
        dto.end ??= now.AddDays(7).ToString("O");
        dto.duration ??= new HappeningPeriodDto { tillEnd = true };
        app.happeningModule.AdmUpdateFakeHappening(dto);
        var meta = app.happeningModule.GetHappeningMeta(dto.id)!;
        Run(new ActivateHappeningCommand(meta));
        return new ActiveHappening(meta, player.happenings.Get(meta.id));
    }

    public void Dispose()
    {
        ServerTime.SetTime(host.Clock.GetUtcNow().ToUnixTimeMilliseconds());
        app.delayedIAPModule.Unsubscribe();
        host.Dispose();
        folder.Delete(recursive: true);
        host.AssertNoUnexpectedErrors();
    }

    private static GameServices InertServices()
    {
        var services = Activator.CreateInstance<GameServices>();
        foreach (var property in typeof(GameServices).GetProperties().Where(service => service.PropertyType.IsInterface))
        {
            property.SetValue(services, DispatchProxy.Create(property.PropertyType, typeof(Inert)));
        }

        return services;
    }

    /// <summary>Answers every call with the default of its result type, and completes a task at once.</summary>
    public class Inert : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? method, object?[]? args) => method!.ReturnType switch
        {
            var type when type == typeof(Task<string>) => Task.FromResult(""),
            { IsValueType: true } type when type != typeof(void) => Activator.CreateInstance(type),
            _ => null,
        };
    }
}
