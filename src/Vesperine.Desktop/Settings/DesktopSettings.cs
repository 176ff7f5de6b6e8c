/*
 * Holds the outside settings with their defaults, and nests those for hosts, SDKs, store, Facebook
 * and keys. Attributes check single values; Validate adds the check that needs the disk, a trial
 * read of the launch data. WindowSize and ReadPlatform turn the raw values into what the program
 * uses, and throw on values that would fail those checks.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using System.Globalization;
using Newtonsoft.Json;
using Vesperine.Backend;
using Vesperine.Commerce;
using Vesperine.Framework;
using Vesperine.Protocol;

namespace Vesperine.Desktop;

/// <summary>Everything about the game that can be set from outside.</summary>
public sealed class DesktopSettings : IValidatableObject
{
    [Description("The persistent data folder. The game logs to game.log there; its own backend keeps its data in server/.")]
    [Required]
    public string DataDir { get; set; } = new BackendSettings().DataDir;

    [Description("Base URL of a backend for every host that has no setting of its own. Without it, the game starts one.")]
    public Uri? Server { get; set; }

    /// <summary>
    /// The pattern must match the whole value: 1280x720 passes, while 99x720, 0800x600 and
    /// 1280x720px fail. The pattern check lets an empty string through, so Required is what rejects
    /// that.
    /// </summary>
    [Description("The size at which the window opens.")]
    [Required]
    [RegularExpression("[1-9][0-9]{2,3}x[1-9][0-9]{2,3}", ErrorMessage = "expected WIDTHxHEIGHT, each from 100 to 9999.")]
    public string Window { get; set; } = "1280x720";

    [Description("Adds this device to the admin devices.")]
    public bool Admin { get; set; }

    [Description("User ids that are admins on any device.")]
    public string[] AdminUsers { get; set; } = [];

    [Description("Device ids on which every player is an admin.")]
    public string[] AdminDevices { get; set; } = [];

    [Description("Facebook user ids for the rows of a fake competition group.")]
    public string[] FakeFacebookUsers { get; set; } = [];

    [Description("The store or platform whose build the game behaves as. Web needs LaunchData.")]
    public PlatformTarget Platform { get; set; } = PlatformTarget.GooglePlay;

    [Description("A JSON file with the launch data that a hosting web page would hand over.")]
    public string? LaunchData { get; set; }

    [Description("Behaves as a development build.")]
    public bool Dev { get; set; }

    [Description("The game's page in a store, for updating and rating. Without one, a page of the maker's site.")]
    public string? StorePage { get; set; }

    [Description("The privacy policy, opened from the settings. Without one, a page of the maker's site.")]
    public string? PrivacyPolicy { get; set; }

    [Description("Where the support button sends mail.")]
    [Required, EmailAddress]
    public string SupportEmail { get; set; } = new Hosts().supportEmail;

    public HostSettings Hosts { get; set; } = new();

    public SdkSettings Sdk { get; set; } = new();

    public StoreSettings Store { get; set; } = new();

    public FacebookSettings Facebook { get; set; } = new();

    public KeySettings Keys { get; set; } = new();

    public (int Width, int Height) WindowSize()
    {
        // Counts on Window having passed its pattern: 1280x720 gives (1280, 720), but a lone 1280
        // would leave no second side to return.
        var sides = Array.ConvertAll(Window.Split('x'), side => int.Parse(side, CultureInfo.InvariantCulture));
        return (sides[0], sides[1]);
    }

    /// <summary>The chosen platform, with the launch data read from their file.</summary>
    public PlatformProfile ReadPlatform() =>
        new(Platform, LaunchData is null ? null : JsonHelper.Deserialize<JsUserDataDto>(File.ReadAllText(LaunchData)), Dev);

    public IEnumerable<ValidationResult> Validate(ValidationContext validationContext)
    {
        try
        {
            // Called only for the exceptions it may throw; the profile is dropped, and a later
            // call reads the file again. Without LaunchData no file is touched.
            ReadPlatform();
            return [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            // A file that can't be opened or parsed becomes a message tied to LaunchData instead
            // of a crash. ArgumentException also covers an empty path, which File.ReadAllText
            // rejects; other exception types pass through.
            return [new ValidationResult(error.Message, [nameof(LaunchData)])];
        }
    }
}
