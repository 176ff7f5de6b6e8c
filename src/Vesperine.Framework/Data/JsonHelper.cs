using Newtonsoft.Json;

namespace Vesperine.Framework;

/// <summary>The one JSON form of the save file, the state files and the wire: fields only, compact, without nulls.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerSettings settings = new()
    {
        ContractResolver = new CustomFieldResolver(),
        SerializationBinder = new JsonSubtypeBinder(),
        TypeNameHandling = TypeNameHandling.Auto,
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    };

    public static string SerializeToString(object? value) => JsonConvert.SerializeObject(value, settings);

    /// <summary>Reads an object. An empty text and the text "null" give null; any other unfit text throws.</summary>
    public static T Deserialize<T>(string json) => JsonConvert.DeserializeObject<T>(json, settings)!;

    /// <summary>A serializer with the same settings, for converting to and from JSON trees.</summary>
    public static JsonSerializer CreateSerializer() => JsonSerializer.Create(settings);
}
