/*
 * Reads the mode from a marker file on first use, caches it, and passes catalogue errors to the
 * log.
 */
namespace Vesperine.Framework;

/// <summary>Starts the asset catalogue, and keeps its developer mode in a marker file.</summary>
public static class AddressableManager
{
    private static Mode? cachedMode;

    public enum Mode
    {
        prod,
        dev,
    }

    public static Mode mode => cachedMode ??= GetMode();

    private static string modePath => DataFolder.PathOf("/addressables-mode");

    public static void Init() => AssetCatalogue.onError += error => EngineLog.Info($"Addressables {error.Message}");

    /// <summary>
    /// A missing file, or any text other than exactly dev, means prod.
    /// </summary>
    public static Mode GetMode() =>
        File.Exists(modePath) && File.ReadAllText(modePath) == nameof(Mode.dev) ? Mode.dev : Mode.prod;

    public static void AdmSetMode(Mode mode)
    {
        // Sets the cache too, since the mode property doesn't reread the file once it holds a
        // value.
        cachedMode = mode;
        if (mode == Mode.dev)
        {
            FileUtils.WriteAllText(modePath, nameof(Mode.dev));
        }
        else
        {
            File.Delete(modePath);
        }
    }
}
