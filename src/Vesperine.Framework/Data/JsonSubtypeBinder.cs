/*
 * Writes a type as its assembly's simple name plus its full name, and resolves that same pair when
 * reading.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vesperine.Framework;

/// <summary>Resolves "$type" among the classes marked <see cref="JsonSubtypeAttribute"/>; input never loads a type.</summary>
internal sealed class JsonSubtypeBinder : ISerializationBinder
{
    public Type BindToType(string? assemblyName, string typeName)
    {
        // Only assemblies already loaded into this context are searched, so a name from input can
        // match but never trigger a load.
        var context = System.Runtime.Loader.AssemblyLoadContext.GetLoadContext(typeof(JsonSubtypeBinder).Assembly)!;
        var marked = context.Assemblies
            .Where(assembly => assembly.GetName().Name == assemblyName)
            .SelectMany(assembly => assembly.GetTypes())
            .FirstOrDefault(type => type.FullName == typeName && type.IsDefined(typeof(JsonSubtypeAttribute), inherit: false));
        return marked ?? throw new JsonSerializationException($"Type {typeName} may not be named in JSON");
    }

    /// <summary>
    /// Writing does not check the mark, but reading back a class without it throws.
    /// </summary>
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = serializedType.Assembly.GetName().Name;
        typeName = serializedType.FullName;
    }
}
