namespace Vesperine.Backend.Players;

/// <summary>What an instant-games player shows after the first request: the signature of their id, a dot, and the id.</summary>
internal static class InstantGamesTicket
{
    public static string Issue(string socialId, KeySettings keys) => $"{EnvelopeSignature.Sign(socialId, keys)}.{socialId}";

    public static string? Open(string? ticket, KeySettings keys) =>
        ticket?.Split('.', 2) is [var signature, var socialId] ? new Envelope(socialId, signature).Open(keys) : null;
}
