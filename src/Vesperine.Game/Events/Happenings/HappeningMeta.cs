/*
 * Turns an event's transfer object into a read-only definition and answers whether the event can
 * be used, begun, shown or downloaded. The constructor parses the dates and builds a rules object
 * for each block present, and it throws on a missing date or duration. CanBeUsed judges the
 * definition against this client, while Refusal judges the time and the player. Both activation
 * checks and the download check build on Refusal, and the finish time is worked out from the
 * player's activation time.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Events;

/// <summary>The definition of one live event: when it may begin, when it ends, and the rules of its kind.</summary>
public sealed class HappeningMeta
{
    private const int lowestRank = 2;

    public readonly int id;
    public readonly bool fake;
    public readonly HappeningType tpe;
    public readonly string name;
    public readonly DateTimeOffset start;
    /// <summary>
    /// The last moment at which the event may begin, not when it stops for a player who already has
    /// it. It equals the end when the data gives none.
    /// </summary>
    public readonly DateTimeOffset pass;
    public readonly DateTimeOffset end;
    /// <summary>
    /// Counts from the player's activation, and is ignored when durationTillEnd is set.
    /// </summary>
    public readonly int durationMinutes;
    public readonly bool durationTillEnd;
    public readonly Version minClientVersion;
    public readonly int minRank = lowestRank;
    public readonly int minLevel;
    public readonly HappeningMetaCompetition? competition;
    public readonly HappeningMetaSunflower? sunflower;
    public readonly HappeningMetaSeasonPassSunflower? seasonPassSunflower;
    public readonly HappeningMetaGoldRush? goldRush;
    public readonly HappeningMetaFortuneWheel? fortuneWheel;
    public readonly HappeningMetaBracelet? chanceBracelet;
    public readonly HappeningMetaGoldPiggy? goldPiggy;
    public readonly HappeningMetaBonusOffer? bonusOffer;

    /// <summary>The last activation message logged for this event, so that each change is logged once.</summary>
    public string? activationMessage;

    public HappeningMeta(HappeningMetaDto dto)
    {
        id = dto.id;
        fake = dto.fake;
        name = dto.name ?? "";
        // TryParse also accepts numbers, even ones that name no member, so IsDefined is needed to
        // turn those into unsupported.
        tpe = Enum.TryParse(dto.tpe, out HappeningType parsed) && Enum.IsDefined(parsed) ? parsed : HappeningType.unsupported;
        start = ParseDate(dto.start, "start");
        end = ParseDate(dto.end, "end");
        pass = dto.pass is null ? end : ParseDate(dto.pass, "pass");
        var duration = dto.duration ?? throw new FormatException("The event has no duration");
        durationMinutes = duration.minutes;
        durationTillEnd = duration.tillEnd;
        minClientVersion = Version.Parse(dto.minClientVersion ?? "0.0.0");
        // Reads tpe, which must therefore be assigned first.
        minLevel = LowestLevel(tpe, dto);

        competition = dto.competition is null ? null : new(dto.competition);
        sunflower = dto.sunflower is null ? null : new(dto.sunflower);
        seasonPassSunflower = dto.seasonPassSunflower is null ? null : new(dto.seasonPassSunflower);
        goldRush = dto.goldRush is null ? null : new(dto.goldRush);
        fortuneWheel = dto.fortuneWheel is null ? null : new(dto.fortuneWheel);
        chanceBracelet = dto.chanceBracelet is null ? null : new(dto.chanceBracelet);
        goldPiggy = dto.goldPiggy is null ? null : new(dto.goldPiggy);
        bonusOffer = dto.bonusOffer is null ? null : new(dto.bonusOffer);
    }

    public bool IsPlatformSupported => true;

    public bool IsAppSupported(Version version) => minClientVersion <= version;

    /// <summary>Whether this client uses the definition at all. The reason for a refusal is logged.</summary>
    public bool CanBeUsed(Log log)
    {
        // The first matching arm wins, so the type and client version are judged before the rules
        // of a kind. The sector count must equal the one WheelSpin derives its angles from, or the
        // stopping angle would not match the drawn sector.
        var refusal = tpe switch
        {
            HappeningType.unsupported => $"Unknown event type for {this}",
            _ when !IsAppSupported(Constants.clientVersion) => $"App version too low for {this}",
            HappeningType.piggy => "Ignoring old 'piggy' happening",
            HappeningType.goldPiggy or HappeningType.seasonPassSunflower when Platform.isIg && !Platform.isIgBankAvailable =>
                "Ignoring 'goldPiggy' and 'seasonPassSunflower' happening in Ig Ios",
            HappeningType.competition when competition is null => $"No competition rules in {this}",
            HappeningType.fortuneWheel when fortuneWheel is { sectorsCount: not WheelSpin.wheelSectorCount } =>
                $"Invalid sector count in {this}",
            _ => null,
        };
        if (refusal is not null)
        {
            log.info(refusal);
        }

        return refusal is null;
    }

    /// <summary>Left: why the player may not begin the event now.</summary>
    public Either<string, bool> CanActivateNewEvent(DateTimeOffset now, Player player) => Verdict(Refusal(now, player));

    /// <summary>As <see cref="CanActivateNewEvent"/>, and a player has one event of each kind at a time.</summary>
    public Either<string, bool> CanActivateNewEventNonDuplicated(App app, DateTimeOffset now)
    {
        var refusal = Refusal(now, app.player);
        // The lookup for a running event of the same kind is made only when time, rank and level
        // raise no objection, so those reasons take precedence in the message.
        if (refusal is null && app.happeningModule.GetFirstActiveEventMetaByType(tpe, now) is { } running)
        {
            refusal = $"already have happening with the same type {running}";
        }

        return Verdict(refusal);
    }

    public void ActivateNewHappening(App app) => app.commands.ExecuteOrFail(new ActivateHappeningCommand(this));

    /// <summary>
    /// Strict, so an event can still begin at exactly the pass time.
    /// </summary>
    public bool IsPassed(DateTimeOffset now) => pass < now;

    /// <summary>
    /// With 90 minutes, an activation at 10:00 finishes at 11:30, even if the event's own end comes
    /// earlier. With durationTillEnd, all players finish at the same end.
    /// </summary>
    public DateTimeOffset GetFinishTime(DateTimeOffset activated) =>
        durationTillEnd ? end : activated.AddMinutes(durationMinutes);

    /// <summary>The end that countdowns show. A competition outlives it, to hand out its rewards.</summary>
    public DateTimeOffset GetDisplayFinishTime(DateTimeOffset activated) =>
        tpe == HappeningType.competition ? pass : GetFinishTime(activated);

    /// <summary>
    /// The finished flag ends the event before its time. Otherwise it still runs at the exact
    /// finish time and is over just after it.
    /// </summary>
    public bool IsFinished(PlayerHappening state, DateTimeOffset now) => state.finished || now > GetFinishTime(state.activated);

    /// <summary>Whether the event's assets are worth having: it runs for the player, or could begin now.</summary>
    public bool IsDownloadBundle(DateTimeOffset now, Player player, PlayerHappening? record) =>
        record is null ? Refusal(now, player) is null : !IsFinished(record, now);

    public override string ToString() => $"{id}:{name}";

    /// <summary>
    /// Returns the first reason against beginning, or null when there is none. The start time, the
    /// pass time, the minimum rank and the minimum level are themselves accepted.
    /// </summary>
    private string? Refusal(DateTimeOffset now, Player player)
    {
        if (now < start)
        {
            return "not started yet";
        }

        if (IsPassed(now))
        {
            return "already passed";
        }

        if (player.progress.rank < minRank)
        {
            return $"minRank {player.progress.rank} not reached {minRank}";
        }

        return player.progress.level < minLevel ? $"minLevel {player.progress.level} not reached {minLevel}" : null;
    }

    /// <summary>
    /// The right side holds true whenever it is present; a refusal is carried as text on the left.
    /// </summary>
    private static Either<string, bool> Verdict(string? refusal) =>
        refusal is null ? new(right: true) : new(left: refusal);

    /// <summary>A date without an offset is in the device's time zone.</summary>
    private static DateTimeOffset ParseDate(string? text, string member)
    {
        // A time with an offset is converted: 12:00+02:00 becomes 10:00 with kind Utc. Without
        // one, 12:00 stays as written with kind Unspecified, which is how the next step tells them
        // apart.
        var date = DateTime.Parse(
            text ?? throw new FormatException($"The event has no {member}"),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal);
        // A Utc date accepts only a zero offset here. For the others the zone is asked about that
        // very date, so daylight saving time is respected.
        return new(date, date.Kind == DateTimeKind.Utc ? TimeSpan.Zero : Time.Zone.GetUtcOffset(date));
    }

    /// <summary>
    /// Some kinds have a fixed level and others take it from their rules block. If that block is
    /// missing, the level falls back to 1.
    /// </summary>
    private static int LowestLevel(HappeningType tpe, HappeningMetaDto dto) => tpe switch
    {
        HappeningType.competition => 5,
        HappeningType.piggy => 7,
        HappeningType.sunflower or HappeningType.seasonPassSunflower => 13,
        HappeningType.goldRush => dto.goldRush?.minPlayerLevel ?? 1,
        HappeningType.fortuneWheel => dto.fortuneWheel?.minPlayerLevel ?? 1,
        HappeningType.chanceBracelet => dto.chanceBracelet?.minPlayerLevel ?? 1,
        HappeningType.bonusOffer => dto.bonusOffer?.minPlayerLevel ?? 1,
        _ => 1,
    };
}
