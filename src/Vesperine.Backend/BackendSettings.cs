/*
 * Holds the backend's settings as plain properties with defaults. The attributes state ranges and
 * formats, but the setters check nothing, so a bad value is noticed only when something validates
 * the object. BackendHost reads the addresses and the clock offset; BackendServices hands limits,
 * keys and offers on to the stores and services.
 */
using System.ComponentModel;
using System.ComponentModel.DataAnnotations;
using Vesperine.Backend.Offers;
using Vesperine.Backend.Players;

namespace Vesperine.Backend;

/// <summary>Everything about the backend that can be set from outside.</summary>
public sealed class BackendSettings
{
    /// <summary>
    /// The host part admits no slash, semicolon or whitespace, so BackendHost can split a list at
    /// its semicolons.
    /// </summary>
    private const string Address = @"http://[^/;\s]+:\d{1,5}/?";
    private const long CenturyInSeconds = 100L * 365 * 24 * 60 * 60;

    /// <summary>
    /// DoNotVerify returns the path even if the folder doesn't exist; the default option would then
    /// return an empty string and leave a relative path.
    /// </summary>
    [Description("The persistent data folder. The backend keeps its data in server/ there.")]
    [Required]
    public string DataDir { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vesperine");

    [Description("Where the backend listens; port 0 takes a free one. Signatures are checksums, not authentication.")]
    [Required, RegularExpression($"{Address}(;{Address})*", ErrorMessage = "expected http://host:port.")]
    public string Urls { get; set; } = "http://127.0.0.1:0";

    [Description("Shifts the server's clock, to reach the ends of timers.")]
    [Range(-CenturyInSeconds / 2, CenturyInSeconds)]
    public long ClockOffsetSeconds { get; set; }

    [Description("User ids that are granted the admin tools.")]
    public string[] DeveloperTools { get; set; } = [];

    [Description("How many analytics events each collector keeps.")]
    [Range(1, int.MaxValue)]
    public int KeptEvents { get; set; } = 20_000;

    /// <summary>
    /// The default is 67,108,864 bytes. EventArchive applies this and KeptEvents to each source
    /// separately, dropping the oldest events first.
    /// </summary>
    [Description("How many bytes of analytics events each collector keeps, however few events they are.")]
    [Range(1, long.MaxValue)]
    public long KeptEventBytes { get; set; } = 64 << 20;

    public UpdateSettings Update { get; set; } = new();

    public OfferSettings Offers { get; set; } = new();

    public KeySettings Keys { get; set; } = new();

    /// <summary>The folder that holds the database and whatever else a service stores.</summary>
    public string ServerDir => Path.Combine(DataDir, "server");
}
