namespace Vesperine.Framework;

/// <summary>The seam through which a web build forwards the log to its page. On the desktop it forwards nothing.</summary>
public sealed class WebGLLogger
{
    /// <summary>The message, its stack trace and its level.</summary>
    public static event Action<string, string, Severity>? onLogMessageReceived
    {
        add { }
        remove { }
    }

    public static void Init()
    {
    }

    public void LogFormat(Severity severity, string format, params object[] args)
    {
    }

    public void LogException(Exception exception)
    {
    }
}
