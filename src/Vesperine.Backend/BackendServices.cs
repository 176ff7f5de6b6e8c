/*
 * Builds the stores and services of one backend run on a single database and ties their lifetimes
 * together. The constructor opens the database, then creates the stores, then hands them to the
 * services. BackendHost constructs it, calls Map before the web server starts, and disposes it
 * once the server has stopped. Map and Dispose walk the same array, so a service added there is
 * routed and, if disposable, cleaned up without further code.
 */
using Vesperine.Backend.Collectors;
using Vesperine.Backend.Competitions;
using Vesperine.Backend.Events;
using Vesperine.Backend.Levels;
using Vesperine.Backend.Offers;
using Vesperine.Backend.Payments;
using Vesperine.Backend.Players;
using Vesperine.Backend.Portraits;
using Vesperine.Backend.Site;
using Vesperine.Backend.Social;

namespace Vesperine.Backend;

/// <summary>The services of one running backend, and the database that they share.</summary>
public sealed class BackendServices : IDisposable
{
    private readonly Database database;
    private readonly IService[] all;

    internal BackendServices(BackendSettings settings, TimeProvider clock, Random chance)
    {
        // SQLite creates a missing database file but not its folder, so this comes first; an
        // existing folder is left alone.
        Directory.CreateDirectory(settings.ServerDir);
        database = new Database(Path.Combine(settings.ServerDir, "vesperine.db"));
        Players = new PlayerStore(database);
        Commands = new CommandQueue(database);
        Purchases = new PurchaseLedger(database, clock);
        Analytics = new EventArchive(database, settings.KeptEvents, settings.KeptEventBytes);
        // Schedule is already set here, because property initializers run before the constructor
        // body.
        var groups = new CompetitionGroups(database, Schedule, clock, chance);

        all =
        [
            new PlayerService(settings, clock, database, Players, Commands, groups),
            new EventsService(Schedule, clock),
            new CompetitionService(settings.Keys, Players, groups),
            new ReceiptService(settings.Keys, Purchases),
            new WebPaymentService(settings.Keys, database, Players, Commands, Purchases),
            new PriceListService(),
            new SegmentationService(Purchases),
            new OfferService(settings.Keys, database, Analytics, new OfferMaker(database, settings.Offers, Purchases, clock)),
            new CollectorService(Analytics),
            new SocialProfileService(),
            new LevelService(settings.Keys),
            new PictureFileService(),
            new PortraitService(),
            new SiteService(),
        ];
    }

    public PlayerStore Players { get; }

    public CommandQueue Commands { get; }

    public EventSchedule Schedule { get; } = new();

    public PurchaseLedger Purchases { get; }

    public EventArchive Analytics { get; }

    public void Dispose()
    {
        foreach (var service in all.OfType<IDisposable>())
        {
            service.Dispose();
        }

        // Last, because the services disposed above share it and may need it until then.
        database.Dispose();
    }

    internal void Map(IEndpointRouteBuilder routes)
    {
        foreach (var service in all)
        {
            service.Map(routes);
        }
    }
}
