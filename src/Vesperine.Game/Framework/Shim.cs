// Provisional.
namespace Vesperine.Framework;

internal static class Shim
{
    public static DateTimeOffset UtcNow => DateTimeOffset.UtcNow;

    public static string DataPath => Path.GetTempPath();

    public static string SystemLanguage => "en";

    /// <summary>
    /// Reads an embedded resource; a name that is not found makes the reader's constructor throw.
    /// </summary>
    public static string LoadText(string path) =>
        new StreamReader(typeof(Shim).Assembly.GetManifestResourceStream(path + ".csv")!).ReadToEnd();

    /// <summary>
    /// The upper bound is excluded: Range(0, 3) gives 0, 1 or 2.
    /// </summary>
    public static int Range(int min, int max) => Random.Shared.Next(min, max);
}
