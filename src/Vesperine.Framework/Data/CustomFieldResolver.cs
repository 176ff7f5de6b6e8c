using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vesperine.Framework;

/// <summary>Makes a type's JSON members its instance fields: its own in declaration order, then the inherited ones.</summary>
public sealed class CustomFieldResolver : DefaultContractResolver
{
    // The hidden fields behind auto-properties and captured constructor parameters are no part of any format.
    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
    [
        .. objectType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(field => !field.IsDefined(typeof(CompilerGeneratedAttribute)))
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            .OrderByDescending(field => InheritanceDepth(field.DeclaringType))
            .ThenBy(field => field.MetadataToken),
    ];

    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization) =>
        base.CreateProperties(type, MemberSerialization.Fields);

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);

        // Which collection class holds the elements is no concern of the format, and what is read replaces the initial ones.
        if (property.PropertyType is { } type && typeof(System.Collections.IEnumerable).IsAssignableFrom(type))
        {
            property.TypeNameHandling = TypeNameHandling.None;
            property.ObjectCreationHandling = ObjectCreationHandling.Replace;
        }

        return property;
    }

    private static int InheritanceDepth(Type? type) => type == null ? 0 : 1 + InheritanceDepth(type.BaseType);
}
