namespace Vesperine.Commerce;

/// <summary>Reads the user's profile from the network VK.</summary>
public static class VkApi
{
    /// <summary>The game has no bridge to this network's page, so no answer ever comes.</summary>
    public static Async<FirstNameAndPicResult?> GetFirstNameAndPicUrlAsync() => new((_, _) => { });
}
