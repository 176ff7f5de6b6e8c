using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vesperine.Events;

/// <summary>The events file. An entry that cannot be read comes out as null, so that it costs only itself.</summary>
public sealed class HappeningsMetaDto
{
    [JsonProperty(ItemConverterType = typeof(TolerantEntryConverter))]
    public List<HappeningMetaDto?>? events;

    private sealed class TolerantEntryConverter : JsonConverter
    {
        private static readonly Log log = Log.create(nameof(HappeningsMetaDto));

        public override bool CanWrite => false;

        public override bool CanConvert(Type objectType) => objectType == typeof(HappeningMetaDto);

        public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
        {
            // Dates stay text: the reader would otherwise rewrite them and lose their offset.
            reader.DateParseHandling = DateParseHandling.None;
            var entry = JToken.Load(reader);
            try
            {
                return entry.ToObject<HappeningMetaDto>(serializer);
            }
            catch (Exception e) when (e is JsonException or OverflowException)
            {
                log.error($"Skipping unreadable event {entry.ToString(Formatting.None)}", e);
                return null;
            }
        }

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
            throw new NotSupportedException();
    }
}

/// <summary>One entry of the events file.</summary>
public sealed class HappeningMetaDto
{
    public int id;
    public bool fake;
    public string? tpe;
    public string? name;
    public string? start;
    public string? pass;
    public string? end;
    public HappeningPeriodDto? duration;
    public string? minClientVersion;
    public CompetitionDto? competition;
    public SunflowerDto? sunflower;
    public SeasonPassSunflowerDto? seasonPassSunflower;
    public GoldRushDto? goldRush;
    public FortuneWheelDto? fortuneWheel;
    public BraceletDto? chanceBracelet;
    public GoldPiggyDto? goldPiggy;
    public BonusOfferDto? bonusOffer;
}

/// <summary>How long an event lasts: minutes from the player's activation, or until the event's end.</summary>
public sealed class HappeningPeriodDto
{
    public int minutes;
    public bool tillEnd;
}
