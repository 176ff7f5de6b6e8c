namespace Vesperine.Framework;

/// <summary>Starts a mail to the support team.</summary>
public static class SupportUtils
{
    /// <summary>False on a machine that has no mail program.</summary>
    public static bool OpenMailto(string email, string subject, string body) =>
        Device.OpenUrl($"mailto:{email}?subject={EscapeUrl(subject)}&body={EscapeUrl(body)}");

    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);
}
