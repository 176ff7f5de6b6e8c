namespace Vesperine.Framework;

/// <summary>The key of a text without placeholders.</summary>
public sealed class TextId0(string key) : TextId(key)
{
    public string GetText() => GetRawText();
}
