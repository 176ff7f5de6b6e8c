namespace Vesperine.AppCore;

/// <summary>Opens envelopes.</summary>
public static class SignedDataUtils
{
    /// <summary>The value inside; an envelope that fails its signature counts as absent.</summary>
    public static T? GetIfDefinedAndValid<T>(this SignedDataDto<T>? dto)
        where T : class =>
        dto is not null && dto.IsValid() ? dto.data as T ?? JsonHelper.Deserialize<T>(dto.data!) : null;
}
