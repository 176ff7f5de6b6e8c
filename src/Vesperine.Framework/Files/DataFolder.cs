namespace Vesperine.Framework;

/// <summary>The folder that holds everything the game keeps between runs.</summary>
public static class DataFolder
{
    /// <summary>The full path of a file in the folder. A leading slash, as in "/use-zero-player", does not root it.</summary>
    public static string PathOf(string relativePath) => Path.Join(Device.DataFolder, relativePath.TrimStart('/'));
}
