namespace Vesperine.Framework;

/// <summary>The key of a text with the placeholders {1}, {2} and {3}.</summary>
public sealed class TextId3(string key) : TextId(key)
{
    public string GetText(object? a, object? b, object? c) => Fill(a, b, c);
}
