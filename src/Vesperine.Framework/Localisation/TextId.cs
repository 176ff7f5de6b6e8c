namespace Vesperine.Framework;

/// <summary>
/// The key of a localised text. Every key is a static field named after it, with "_" for "." and without the "$N" ending that
/// gives the number of placeholders.
/// </summary>
public abstract partial class TextId(string key)
{
    public string key { get; } = key;

    public string GetRawText() => NLS.GetText(key);

    public override string ToString() => key;

    /// <summary>Plain substitution rather than formatting, so a text may hold any other braces.</summary>
    protected string Fill(params ReadOnlySpan<object?> arguments)
    {
        var text = GetRawText();
        for (var i = 0; i < arguments.Length; i++)
        {
            text = text.Replace($"{{{i + 1}}}", arguments[i]?.ToString());
        }

        return text;
    }
}
