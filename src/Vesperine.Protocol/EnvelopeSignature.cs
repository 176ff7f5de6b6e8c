using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Vesperine.Protocol;

/// <summary>The checksum that travels beside the text of a signed envelope: "1" and 16 hexadecimal digits.</summary>
public static class EnvelopeSignature
{
    public static string Sign(string data, KeySettings keys)
    {
        var hash = MurMurHash3.Hash(Encoding.UTF8.GetBytes(data), keys.SignatureSeed);

        // Signed on purpose: these shifts carry the sign bit along.
        var multiplier = (int)keys.SignatureMultiplier;
        var mixed = (int)hash;
        mixed = (mixed ^ (mixed >> 16)) * multiplier;
        mixed = (mixed ^ (mixed >> 16)) * multiplier;
        mixed ^= mixed >> 16;
        return $"1{hash:x8}{mixed:x8}";
    }

    /// <summary>An envelope without text is never valid, whatever its signature.</summary>
    public static bool IsValid([NotNullWhen(true)] string? data, string? signature, KeySettings keys) =>
        !string.IsNullOrEmpty(data) && Sign(data, keys) == signature;
}
