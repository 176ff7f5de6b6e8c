/*
 * Creates the modules in one fixed order and holds them in readonly fields, so each lives as long
 * as the App. Most receive the App itself and reach one another through it when they are used, not
 * when they are built. The player is set later from outside, and the executor and the patch module
 * read it through the App at each command. No command can therefore run before the constructor has
 * ended and the player is set.
 */
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.AppCore;

/// <summary>The container of every module and of the player. There is one, and it is passed to whoever needs it.</summary>
public sealed class App
{
    public readonly TemplatesData templates;
    public readonly FSM fsm;
    public readonly AppEvents events;
    public readonly CommandExecutor commands;
    public readonly ServerCommands serverCommands;
    public readonly StatsModule stats;
    public readonly PicStatController picStatController;
    public readonly PictureManager pictureManager;
    public readonly AdmModule adm;
    public readonly AnimModule anim;
    public readonly ShopApiModule shopApi;
    public readonly GameApiModule gameApi;
    public readonly PayController payController;
    public readonly PayValidationService payValidation;
    public readonly PlayerInfoManager playerInfoManager;
    public readonly FacebookModule facebookModule;
    public readonly HappeningModule happeningModule;
    public readonly AdsService adsService;
    public readonly AvatarCache selfAvatarCache;
    public readonly AvatarCache popupsAvatarCache;
    public readonly SocialUserModule socialUser;
    public readonly PlayerPatchModule playerPatch;
    public readonly DelayedIAPModule delayedIAPModule;
    public readonly IncymoModule incymo;
    public readonly IncymoModuleProxy incymoProxy;
    public readonly AbTestModule abTest;

    /// <summary>Builds the modules. A constructor may use those built before it, but never the player.</summary>
    public App(TemplatesData templates)
    {
        // Set before the first module, so that a constructor below can read it.
        this.templates = templates;
        fsm = new FSM();
        // From here on modules receive an App that is still being filled. A field assigned further
        // down reads as null until its line has run, so a constructor may keep the reference but
        // must not use later modules.
        events = new AppEvents(this);
        // The executor notes the time as it is built, and the first command counts time in game
        // from then.
        commands = new CommandExecutor(this);
        serverCommands = new ServerCommands(this);
        adm = new AdmModule(this);
        incymoProxy = new IncymoModuleProxy();
        // Takes adm and incymoProxy as arguments, so both must be assigned above; moved up, this
        // line would pass null.
        stats = new StatsModule(this, adm, incymoProxy);
        picStatController = new PicStatController(this);
        pictureManager = new PictureManager();
        anim = new AnimModule();
        shopApi = new ShopApiModule(this);
        gameApi = new GameApiModule(this);
        payController = new PayControllerImpl(this);
        payValidation = new PayValidationService(this);
        playerInfoManager = new PlayerInfoManager(this);
        facebookModule = new FacebookModuleImpl(this);
        happeningModule = HappeningModule.Create(this);
        adsService = new AdsService(this);
        selfAvatarCache = new AvatarCache(downloadCacheSize: 1);
        popupsAvatarCache = new AvatarCache(downloadCacheSize: 1);
        socialUser = new SocialUserModule(this);
        playerPatch = new PlayerPatchModule(this);
        delayedIAPModule = new DelayedIAPModule(this);
        // Needs stats, while stats was given only the proxy. The proxy takes no arguments, so it
        // can be built before both and breaks the circle between them.
        incymo = new IncymoModule(incymoProxy, this, stats);
        abTest = new AbTestModule(this);
    }

    /// <summary>Null until the load has completed; code that can run that early asks <see cref="isPlayerLoaded"/>.</summary>
    public Player player { get; set; } = null!;

    /// <summary>
    /// Follows the player property directly, so there is no separate flag to keep in step.
    /// </summary>
    public bool isPlayerLoaded => player is not null;

    public GameSettings settings => GameSettings.current;

    public GameServices services => GameServices.current;
}

/// <summary>The version of the game's built-in data.</summary>
public sealed record TemplatesData(long curGameDataVer = 1);
