using System.Text;
using Microsoft.Extensions.Configuration;

namespace Vesperine.Backend.Settings;

/// <summary>
/// Fills settings objects from a defaults file, the environment and the command line; the later source wins. A setting is a
/// property with a <see cref="System.ComponentModel.DescriptionAttribute"/>, checked by its data annotations. Objects that have a
/// setting of the same name all receive its value.
/// </summary>
public sealed class SettingsReader(params object[] targets)
{
    public const string EnvironmentPrefix = "VESPERINE_";

    private const int BadUsageExitCode = 2;

    private readonly ILookup<string, Setting> settings =
        targets.SelectMany(target => Setting.AllOf(target)).ToLookup(setting => setting.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>An optional JSON file; a relative path starts beside the program.</summary>
    public string DefaultsFile { get; init; } = "settings.json";

    /// <summary>
    /// The whole of a program's argument handling. Returns null when the program should go on, or else its exit code, after
    /// printing the help or the one line that says what is wrong.
    /// </summary>
    public int? ReadOrExplain(string title, IReadOnlyList<string> args)
    {
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.Write(Help(title));
            return 0;
        }

        try
        {
            Read(args);
            return null;
        }
        catch (SettingsException error)
        {
            Console.Error.WriteLine(error.Message);
            return BadUsageExitCode;
        }
    }

    /// <exception cref="SettingsException">A setting is unknown or has a bad value.</exception>
    public void Read(IReadOnlyList<string> args)
    {
        Apply(ReadDefaultsFile(), refuseUnknown: true);

        // The game and its backend share one environment, so a name that this program doesn't know may be the other's.
        Apply(new ConfigurationBuilder().AddEnvironmentVariables(EnvironmentPrefix).Build(), refuseUnknown: false);
        Apply(new ConfigurationBuilder().AddCommandLine([.. args.Select(AsAssignment)]).Build(), refuseUnknown: true);

        foreach (var setting in settings.SelectMany(namesakes => namesakes))
        {
            setting.Validate();
        }
    }

    public string Help(string title)
    {
        var help = new StringBuilder().AppendLine(title).AppendLine();
        help.AppendLine($"Give a setting as --Name=value, in the environment as {EnvironmentPrefix}Name (with __ for a colon),");
        help.AppendLine($"or in {DefaultsFile} beside the program.").AppendLine();
        foreach (var setting in settings.Select(namesakes => namesakes.First()))
        {
            help.AppendLine($"  --{setting.Name}=<{setting.Form}>");
            help.AppendLine($"      {setting.Description}" + (setting.Shown is "" ? "" : $" Default: {setting.Shown}"));
        }

        return help.ToString();
    }

    // The command-line provider skips what it doesn't understand, and a typing mistake must not pass in silence.
    private static string AsAssignment(string arg) => arg switch
    {
        ['-', '-', not '=', ..] => arg.Contains('=') ? arg : arg + "=true",
        _ => throw new SettingsException($"Cannot understand \"{arg}\": write settings as --Name=value; --help lists them."),
    };

    private IConfiguration ReadDefaultsFile()
    {
        var path = Path.Combine(AppContext.BaseDirectory, DefaultsFile);
        try
        {
            return new ConfigurationBuilder().AddJsonFile(path, optional: true).Build();
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new SettingsException($"Cannot read {path}: {error.GetBaseException().Message}");
        }
    }

    private void Apply(IConfiguration source, bool refuseUnknown)
    {
        foreach (var section in source.GetChildren())
        {
            if (settings.Contains(section.Path))
            {
                var text = section.Value ?? string.Join(',', section.GetChildren().Select(item => item.Value));
                foreach (var setting in settings[section.Path])
                {
                    setting.Set(text);
                }
            }
            else if (refuseUnknown && section.Value is not null)
            {
                throw new SettingsException($"Unknown setting --{section.Path}; --help lists the settings.");
            }
            else
            {
                Apply(section, refuseUnknown);
            }
        }
    }
}
