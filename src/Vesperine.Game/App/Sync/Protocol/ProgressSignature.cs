using Vesperine.Protocol;

namespace Vesperine.AppCore;

/// <summary>The envelope signature under this game's keys.</summary>
public static class ProgressSignature
{
    public static string Sign(string data) => EnvelopeSignature.Sign(data, Constants.keys);
}
