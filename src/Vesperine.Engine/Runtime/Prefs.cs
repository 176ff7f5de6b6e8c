/*
 * Keeps a dictionary of strings in memory on the current stage and mirrors it to a JSON file. The
 * first use of Values loads the file, and later reads touch only memory. Set changes the
 * dictionary and then rewrites the whole file, logging IO and access errors instead of throwing,
 * so the new value holds for this stage even when saving fails.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vesperine.Engine;

/// <summary>Small texts by key, kept in the data folder. Each change is written at once.</summary>
public static class Prefs
{
    private static string FilePath => Path.Combine(Device.DataFolder, "preferences.json");
    private static Dictionary<string, string> Values => Stage.Current.Preferences ??= Load();

    public static string? Get(string key) => Values.GetValueOrDefault(key);

    /// <summary>Null deletes the key.</summary>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "A write aside and one move, as FileUtils does above the engine.")]
    public static void Set(string key, string? value)
    {
        if (value is null)
        {
            Values.Remove(key);
        }
        else
        {
            Values[key] = value;
        }

        try
        {
            // The text goes to a file beside the real one first, so a write that breaks off
            // halfway leaves the earlier preferences whole.
            File.WriteAllText(FilePath + ".tmp", JsonSerializer.Serialize(Values));
            File.Move(FilePath + ".tmp", FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warn($"Unable to save the preferences: {error.Message}");
        }
    }

    private static Dictionary<string, string> Load()
    {
        try
        {
            var json = File.Exists(FilePath) ? File.ReadAllText(FilePath) : "{}";
            // A file that holds just the JSON word null deserialises to null, which becomes an
            // empty dictionary.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            EngineLog.Warn($"Unable to read the preferences: {error.Message}");
            return [];
        }
    }
}
