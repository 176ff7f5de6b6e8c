namespace Vesperine.Framework;

/// <summary>The key of a text with the placeholder {1}.</summary>
public sealed class TextId1(string key) : TextId(key)
{
    public string GetText(object? a) => Fill(a);
}
