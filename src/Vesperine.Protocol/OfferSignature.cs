namespace Vesperine.Protocol;

/// <summary>The signature of a request to the offer service, taken over exactly the bytes of its body.</summary>
public static class OfferSignature
{
    public static string Sign(ReadOnlySpan<byte> body, KeySettings keys) => Hmac.Sign(body, keys.OfferService);

    public static bool IsValid(ReadOnlySpan<byte> body, string? signature, KeySettings keys) =>
        Hmac.IsValid(body, signature, keys.OfferService);
}
