using System.Reflection;

namespace Vesperine.Engine;

/// <summary>Names the unnamed parts of a template after the fields that hold them, for logs and for finding controls.</summary>
internal static class PartNames
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> PartFields = [];

    public static void Assign(Component owner, Node root)
    {
        foreach (var field in FieldsOf(owner.GetType()))
        {
            var value = field.GetValue(owner);
            if (value is Node or Component { IsAttached: true } && ((IHasNode)value).Node is var part && part != root
                && part.IsWithin(root) && (part.Name.Length == 0 || part.Name == value.GetType().Name))
            {
                // The field behind a property is called "<name>k__BackingField".
                part.Name = field.Name.TrimStart('<').Split('>')[0];
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (!PartFields.TryGetValue(type, out var fields))
        {
            PartFields[type] = fields = type == typeof(Component)
                ? []
                : [.. type.GetFields(OwnFields).Where(HoldsAPart), .. FieldsOf(type.BaseType!)];
        }

        return fields;
    }

    private static bool HoldsAPart(FieldInfo field) => field.FieldType.IsAssignableTo(typeof(IHasNode));
}
