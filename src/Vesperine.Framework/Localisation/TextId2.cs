namespace Vesperine.Framework;

/// <summary>The key of a text with the placeholders {1} and {2}.</summary>
public sealed class TextId2(string key) : TextId(key)
{
    public string GetText(object? a, object? b) => Fill(a, b);
}
