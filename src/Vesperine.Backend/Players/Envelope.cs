using System.Text;

namespace Vesperine.Backend.Players;

/// <summary>A text and its signature. The text is an id, or the JSON of whatever the envelope carries.</summary>
public sealed record Envelope(string? Data = null, string? Signature = null)
{
    public static Envelope Seal(string text, KeySettings keys) => new(text, EnvelopeSignature.Sign(text, keys));

    public string Open(KeySettings keys) =>
        EnvelopeSignature.IsValid(Data, Signature, keys) ? Data : throw RequestRefusedException.Forbidden("Wrong signature");

    public T Open<T>(KeySettings keys) => Wire.Read<T>(Encoding.UTF8.GetBytes(Open(keys)));
}
