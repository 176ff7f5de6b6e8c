using Vesperine.Protocol;

namespace Vesperine.AppCore;

/// <summary>An envelope: a value as text, with the signature of that text.</summary>
public sealed class SignedDataDto<T>
{
    public string? data;
    public string? signature;

    public SignedDataDto()
    {
    }

    /// <summary>A text is carried as it is, any other value as its JSON.</summary>
    public SignedDataDto(T value)
    {
        data = value as string ?? JsonHelper.SerializeToString(value);
        signature = ProgressSignature.Sign(data);
    }

    /// <summary>An envelope around a value that is already serialised.</summary>
    public static SignedDataDto<T> FromString(string text) => new() { data = text, signature = ProgressSignature.Sign(text) };

    public bool IsValid() => EnvelopeSignature.IsValid(data, signature, Constants.keys);
}
