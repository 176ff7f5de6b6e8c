/*
 * Signs bytes under a key, and checks a signature by signing again and comparing the two texts in
 * a time that does not depend on where they differ.
 */
using System.Security.Cryptography;
using System.Text;

namespace Vesperine.Protocol;

/// <summary>HMAC-SHA256 in standard Base64.</summary>
public static class Hmac
{
    public static string Sign(ReadOnlySpan<byte> bytes, byte[] key) => Convert.ToBase64String(HMACSHA256.HashData(key, bytes));

    public static bool IsValid(ReadOnlySpan<byte> bytes, string? signature, byte[] key) =>
        CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(Sign(bytes, key)),
            Encoding.UTF8.GetBytes(signature ?? ""));
}
