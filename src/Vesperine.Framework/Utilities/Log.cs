namespace Vesperine.Framework;

/// <summary>The named logger of one class. It may be used from any thread.</summary>
public sealed class Log
{
    private readonly string facility;

    private Log(string facility) => this.facility = facility;

    public static Log create(string facility) => new(facility);

    public static Log create<T>() => new(typeof(T).Name);

    public void info(string message) => EngineLog.Info($"{facility}: {message}");

    public void warn(string message) => EngineLog.Warn($"{facility}: {message}");

    public void error(string message) => EngineLog.Error($"{facility}: {message}");

    public void info(string message, Exception? e) => info($"{message} {e}");

    public void warn(string message, Exception? e) => warn($"{message} {e}");

    public void error(string message, Exception? e) => error($"{message} {e}");

    /// <summary>Logs a fault that was caught and gone past as an error, and reports it as a crash.</summary>
    public void exception(string message, Exception e) => EngineLog.Exception($"{facility}: {message}", e);
}
