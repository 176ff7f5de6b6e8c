namespace Vesperine.Commerce;

/// <summary>Reads the user's profile from the network MM.</summary>
public static class MmApi
{
    /// <summary>The game has no bridge to this network's page, so no answer ever comes.</summary>
    public static Async<FirstNameAndPicResult?> GetFirstNameAndPicUrlAsync() => new((_, _) => { });
}
