/*
 * Ties the parts of the player's state to one PlayerDto, the form that is turned into JSON. The
 * constructor hands each part its section of the record, and ToDto asks each part for its section
 * again, so a new part needs a field, a line in both of these and a field in PlayerDto; left out
 * of either mapping, its state would be lost between save and load. SavePlayerProgress takes one
 * such copy, turns it into text once and gives the same text to the upload and the save file.
 */
namespace Vesperine.AppCore;

/// <summary>Everything the game keeps about the local player. Anyone reads it; only commands change it.</summary>
public sealed class Player
{
    private static readonly Log log = Log.create<Player>();

    public readonly string userId;
    /// <summary>
    /// Can be replaced while the player lives, whereas the parts below are fixed objects whose
    /// contents change.
    /// </summary>
    public Version version;
    public readonly PlayerPatchInfo patchInfo;
    public readonly PlayerProgress progress;
    public readonly PlayerItems items;
    public readonly PlayerLives lives;
    public readonly PlayerSettings settings;
    public readonly PlayerFacebook facebook;
    public readonly PlayerTracking tracking;
    public readonly PlayerSocial social;
    public readonly PlayerRateUs rateUs;
    public readonly PlayerInAppProducts inAppProducts;
    public readonly PlayerDailyBonus dailyBonus;
    public readonly PlayerServerCommands serverCommands;
    public readonly PlayerHappenings happenings;
    public readonly PlayerCompetitions competitions;
    public readonly PlayerCollections collections;
    public readonly PlayerStories stories;
    public readonly PlayerAdvertising advertising;
    public readonly PlayerSegmentation segmentation;
    public readonly PlayerTutorial tutorial;
    public readonly PlayerAbTests abTests;

    /// <summary>A new player: level 1 and the starting coins.</summary>
    public Player(string userId)
        : this(new PlayerDto
        {
            userId = userId,
            items = [new ItemDto { id = nameof(ItemId.coin), amount = Constants.initialCoins }],
        })
    {
    }

    /// <summary>
    /// Sections may be null, as for a new player, whose record sets just an id and coins; parts
    /// such as PlayerItems and PlayerCollections then start empty.
    /// </summary>
    public Player(PlayerDto dto)
    {
        // The ! only silences the compiler: a record without an id still loads and leaves userId
        // null, which IsMissingUserId detects.
        userId = dto.userId!;
        // A record without a version, such as a new player's, takes Constants.clientVersion;
        // malformed text makes Version.Parse throw.
        version = dto.version is null ? Constants.clientVersion : Version.Parse(dto.version);
        patchInfo = new PlayerPatchInfo(dto.patchInfo);
        progress = new PlayerProgress(dto.progress);
        items = new PlayerItems(dto.items);
        lives = new PlayerLives(dto.lives);
        settings = new PlayerSettings(dto.settings);
        facebook = new PlayerFacebook(dto.facebook);
        tracking = new PlayerTracking(dto.tracking);
        social = new PlayerSocial(dto.social);
        rateUs = new PlayerRateUs(dto.rateUs);
        inAppProducts = new PlayerInAppProducts(dto.inAppProducts);
        dailyBonus = new PlayerDailyBonus(dto.dailyBonus);
        serverCommands = new PlayerServerCommands(dto.serverCommands);
        happenings = new PlayerHappenings(dto.happenings);
        competitions = new PlayerCompetitions(dto.competitions);
        collections = new PlayerCollections(dto.collections);
        stories = new PlayerStories(dto.stories);
        advertising = new PlayerAdvertising(dto.advertising);
        segmentation = new PlayerSegmentation(dto.segmentation);
        tutorial = new PlayerTutorial(dto.tutorial);
        abTests = new PlayerAbTests(dto.abTests);
    }

    public static PlayerDto? DeserializeToDto(string text) => JsonHelper.Deserialize<PlayerDto>(text);

    /// <summary>
    /// A null record becomes a FormatException here, before the constructor would dereference it.
    /// </summary>
    public static Player Deserialize(string text) =>
        new(DeserializeToDto(text) ?? throw new FormatException("The text holds no player record"));

    /// <summary>Whether an id is unusable. Some web platforms hand over a missing id as the text "null".</summary>
    public static bool IsMissingUserId(string? userId) => userId is null or "" or "null";

    /// <summary>A copy that later changes of the player do not reach, so two copies can be compared.</summary>
    public PlayerDto ToDto() => new()
    {
        userId = userId,
        version = version.ToString(),
        patchInfo = patchInfo.ToDto(),
        progress = progress.ToDto(),
        items = items.ToDtoList(),
        lives = lives.ToDto(),
        settings = settings.ToDto(),
        facebook = facebook.ToDto(),
        tracking = tracking.ToDto(),
        social = social.ToDto(),
        rateUs = rateUs.ToDto(),
        inAppProducts = inAppProducts.ToDto(),
        dailyBonus = dailyBonus.ToDto(),
        serverCommands = serverCommands.ToDto(),
        happenings = happenings.ToDto(),
        competitions = competitions.ToDto(),
        collections = collections.ToDto(),
        stories = stories.ToDto(),
        advertising = advertising.ToDto(),
        segmentation = segmentation.ToDto(),
        tutorial = tutorial.ToDto(),
        abTests = abTests.ToDto(),
    };

    /// <summary>Queues the upload of the record, then rewrites the save file.</summary>
    /// <returns>False when saving is switched off, so that nothing was written.</returns>
    public bool SavePlayerProgress(bool syncToServer, bool forceSync)
    {
        // Checked before anything is built, so that suspension stops the upload and the file
        // alike.
        if (SyncProgressManager.isSavingSuspended)
        {
            return false;
        }

        // The upload and the file both work from this copy, so changes made to the player
        // afterwards reach neither.
        var dto = ToDto();
        // A missing id is logged and does not stop the save.
        if (IsMissingUserId(dto.userId))
        {
            log.error("UserId is null in SavePlayerProgress");
        }

        var text = JsonHelper.SerializeToString(dto);
        if (syncToServer)
        {
            // Without an instance nothing is queued, yet the file is still written and the result
            // is true.
            SyncProgressManager.instance?.SyncPlayerProgress(dto, forceSync, text);
        }

        SaveFile.Write(text);
        return true;
    }
}

/// <summary>The player record as it is saved, uploaded and journaled. The field order is the order in the JSON.</summary>
public sealed class PlayerDto
{
    public string? userId;
    public string? version;
    /// <summary>
    /// The journal travels inside the record, so a save also keeps the changes that the server has
    /// not accepted yet.
    /// </summary>
    public PlayerPatchInfoDto? patchInfo;
    public ProgressDto? progress;
    /// <summary>
    /// Sorted by id on the way out; PlayerItems turns the list back into a dictionary.
    /// </summary>
    public List<ItemDto>? items;
    public LivesDto? lives;
    public SettingsDto? settings;
    public FacebookDto? facebook;
    public TrackingDto? tracking;
    public SocialDto? social;
    public RateUsDto? rateUs;
    public InAppProductsDto? inAppProducts;
    public DailyBonusDto? dailyBonus;
    public ServerCommandsDto? serverCommands;
    public HappeningsDto? happenings;
    public CompetitionsDto? competitions;
    public CollectionsDto? collections;
    public StoriesDto? stories;
    /// <summary>
    /// Null when both counters are empty; PlayerAdvertising reads null as empty again, so the round
    /// trip loses nothing.
    /// </summary>
    public PlayerAdvertisingDto? advertising;
    public SegmentationDto? segmentation;
    public TutorialDto? tutorial;
    public AbTestsDto? abTests;
}
