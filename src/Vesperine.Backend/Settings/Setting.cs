/*
 * Finds the settings in an object by reflection and converts their values from and to text. AllOf
 * walks the public properties, going down into groups, and yields a record that keeps the object
 * owning the property, so Set writes straight into that object. Set only parses and assigns; the
 * data annotations are checked by Validate, on whatever value is in place by then. Both report a
 * fault as a SettingsException that names the setting.
 */
using System.Collections;
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using System.Reflection;

namespace Vesperine.Backend.Settings;

/// <summary>One described property of a settings object, under its full name, such as <c>Keys:Save</c>.</summary>
internal sealed record Setting(string Name, object Owner, PropertyInfo Property)
{
    private Type ValueType => Nullable.GetUnderlyingType(Property.PropertyType) ?? Property.PropertyType;

    public bool IsList => ValueType == typeof(string[]) || ValueType == typeof(List<string>);

    public string Description => Property.GetCustomAttribute<DescriptionAttribute>()!.Description;

    /// <summary>What kind of value it takes, for the help and for error messages.</summary>
    public string Form => ValueType switch
    {
        { IsEnum: true } => string.Join('|', Enum.GetNames(ValueType)),
        _ when IsList => "a,b,...",
        _ when ValueType == typeof(bool) => "true|false",
        _ when ValueType == typeof(string) => "text",
        _ when ValueType == typeof(byte[]) => "Base64",
        _ when ValueType == typeof(Uri) => "http(s) URL",
        _ when ValueType.IsPrimitive || ValueType == typeof(decimal) => "number",
        _ => ValueType.Name.ToLowerInvariant(),
    };

    /// <summary>The current value as it would be typed; empty when there is none or when it is a key.</summary>
    public string Shown => Property.GetValue(Owner) switch
    {
        _ when Property.IsDefined(typeof(PasswordPropertyTextAttribute)) => "",
        bool flag => flag ? "true" : "false",
        IEnumerable<string> list => string.Join(',', list),
        var value => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>A property with a description is a setting; any other that holds an object is a group of them.</summary>
    public static IEnumerable<Setting> AllOf(object owner, string prefix = "")
    {
        foreach (var property in owner.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // Only the first letter is raised: userId under the prefix "Facebook:" becomes
            // Facebook:UserId.
            var name = prefix + char.ToUpperInvariant(property.Name[0]) + property.Name[1..];
            if (property.IsDefined(typeof(DescriptionAttribute)))
            {
                yield return new Setting(name, owner, property);
            }
            else if (IsGroup(property.PropertyType) && property.GetValue(owner) is { } group)
            {
                foreach (var setting in AllOf(group, name + ":"))
                {
                    yield return setting;
                }
            }
        }
    }

    public void Set(string text)
    {
        try
        {
            // Empty text clears a property that may be null. For others it goes on to Parse, which
            // makes an empty list of it or, for a number, fails.
            Property.SetValue(Owner, text.Length == 0 && IsOptional() ? null : Parse(text));
        }
        catch (Exception error) when (error is FormatException or ArgumentException or OverflowException or NotSupportedException)
        {
            throw new SettingsException($"Bad value for --{Name}: expected {Form}.");
        }
    }

    public void Validate()
    {
        var results = new List<ValidationResult>();
        Validator.TryValidateObject(Owner, new ValidationContext(Owner), results, validateAllProperties: true);
        // The validator checks the whole owner, so faults that name other properties are passed
        // over here.
        if (results.Find(result => result.MemberNames.Contains(Property.Name)) is { } fault)
        {
            throw new SettingsException($"Bad value for --{Name}: {fault.ErrorMessage}");
        }
    }

    /// <summary>
    /// Strings and lists are enumerable and so don't count as groups. The constructor test keeps
    /// out classes such as Uri, which can't be made without arguments.
    /// </summary>
    private static bool IsGroup(Type type) =>
        !type.IsAssignableTo(typeof(IEnumerable)) && type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null;

    /// <summary>
    /// The annotation has to be read, because string and string? are the same type at run time.
    /// </summary>
    private bool IsOptional() => new NullabilityInfoContext().Create(Property).WriteState == NullabilityState.Nullable;

    private object? Parse(string text)
    {
        if (IsList)
        {
            // Blank items are dropped, so "a, ,b" gives a and b.
            var items = text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            return ValueType.IsArray ? items : items.ToList();
        }

        if (ValueType == typeof(byte[]))
        {
            return Convert.FromBase64String(text);
        }

        if (ValueType.IsEnum)
        {
            // Matching the names first refuses text such as "1", which Enum.Parse alone would
            // accept as a number.
            var name = Array.Find(Enum.GetNames(ValueType), name => name.Equals(text, StringComparison.OrdinalIgnoreCase));
            return Enum.Parse(ValueType, name ?? throw new FormatException());
        }

        var value = TypeDescriptor.GetConverter(ValueType).ConvertFromInvariantString(text);
        // A relative address or another scheme, such as ftp, converts to a Uri without an error,
        // so it has to be refused here.
        return value is null or (Uri and not Uri { IsAbsoluteUri: true, Scheme: "http" or "https" })
            ? throw new FormatException()
            : value;
    }
}
