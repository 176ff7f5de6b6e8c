using System.Text.RegularExpressions;

namespace Vesperine.Framework;

/// <summary>Keeps receipts and credentials out of the log.</summary>
public static partial class Redacted
{
    /// <summary>Stands in a message where a secret would.</summary>
    public const string Text = "<redacted>";

    /// <summary>An address, or a text that holds one, without the values of its secret parameters.</summary>
    public static string Url(string url) => SecretValue().Replace(url, Text);

    [GeneratedRegex(@"(?<=[?&](?:session_key|access_token)=)[^&\s]*")]
    private static partial Regex SecretValue();
}
