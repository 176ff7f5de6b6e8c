using System.Globalization;
using System.Text;

namespace Vesperine.AppCore;

/// <summary>The game's one HTTP client. Nothing is sent before a promise runs, and each run sends anew.</summary>
public sealed class EngineHttpClient
{
    private const int SharedAttempts = 3;

    private static readonly string[] networkExceptionMessages =
    [
        "Failed to receive data",
        "Cannot resolve destination host",
        "Cannot connect to destination host",
        "Request timeout",
        "Unable to complete SSL connection",
    ];

    private static readonly Log logger = Log.create<EngineHttpClient>();

    private readonly EngineHttpClientBehavior behavior = Scene.Spawn<EngineHttpClientBehavior>(nameof(EngineHttpClient));

    public EngineHttpClient(int attempts)
    {
        behavior.attempts = attempts;
        if (File.Exists(simulationPath) && int.TryParse(File.ReadAllText(simulationPath), out var count))
        {
            behavior.simulateNetworkErrors = count;
        }
    }

    /// <summary>The shared client; it is made again when its object has left the stage.</summary>
    public static EngineHttpClient instance => field is { behavior.IsDestroyed: false } ? field : field = new(SharedAttempts);

    private static string simulationPath => DataFolder.PathOf("/simulate-network-errors");

    /// <summary>Whether trying again later may help.</summary>
    public static bool IsNetworkException(Exception? ex) => ex switch
    {
        HttpException http => http.responseCode == 0 || networkExceptionMessages.Any(http.Message.Contains),
        NetworkException => true,
        AggregateException aggregate => aggregate.InnerExceptions.All(IsNetworkException),
        _ => false,
    };

    /// <summary>Logs a failed request. A network failure is everyday life and no error of the game.</summary>
    public static void LogError(Exception ex, string message, Action<string>? logErrorWriter = null)
    {
        if (IsNetworkException(ex))
        {
            EngineLog.Info($"{message} : {ex.Message}");
        }
        else
        {
            (logErrorWriter ?? EngineLog.Error)($"{message} : {ex}");
        }
    }

    public Async<string> GetText(string url, bool log = false) =>
        new((onSuccess, onError) => behavior.GetString(url, onSuccess, onError, log));

    public Async<byte[]> GetBytes(string url, bool log = false) =>
        new((onSuccess, onError) => behavior.GetBytes(url, onSuccess, onError, log));

    /// <summary>Downloads a file. A failed write fails the promise, because the caller is about to read that file.</summary>
    public Async<Unit> GetAndSave(string url, string savePath, bool log = false) =>
        GetBytes(url, log).AndThen(bytes => Save(savePath, bytes));

    public Async<A> GetJson<A>(string url, bool log = false) => GetText(url, log).AndThen(Parse<A>);

    public Async<A> GetAndSaveJson<A>(string url, string savePath, bool log = false) => GetText(url, log).AndThen(text =>
    {
        Save(savePath, Encoding.UTF8.GetBytes(text));
        return Parse<A>(text);
    });

    public Async<B> PostJson<A, B>(string url, A data, bool log = false)
    {
        var body = JsonHelper.SerializeToString(data);
        return new Async<string>((onSuccess, onError) => behavior.PostString(url, body, onSuccess, onError, log))
            .AndThen(Parse<B>);
    }

    public int GetSimulateNetworkErrors() => behavior.simulateNetworkErrors;

    /// <summary>Makes the first <paramref name="n"/> requests to each address fail unsent, in this run and later ones.</summary>
    public void SimulateNetworkErrors(int n)
    {
        if (n > 0)
        {
            FileUtils.WriteAllText(simulationPath, n.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            File.Delete(simulationPath);
        }

        behavior.simulateNetworkErrors = n;
    }

    private static T Parse<T>(string text) => JsonHelper.Deserialize<T>(text) ?? throw new FormatException("The reply is empty");

    private static void Save(string path, byte[] content)
    {
        try
        {
            // A download can be repeated, so it is not worth a stalled frame.
            FileUtils.WriteAllBytes(path, content, flushToDisk: false);
        }
        catch (Exception e)
        {
            logger.error(e.Message);
            throw;
        }
    }
}
