/*
 * Init remembers the device id and starts the dependency check, whose callback either adopts the
 * client, giving it the user id and the waiting events, or records the failure. LogEvent picks its
 * path from that state: send, drop with a log line, or wait.
 */
using Vesperine.AppCore;

namespace Vesperine.Analytics;

/// <summary>
/// Holds events back until the analytics SDK is ready. The SDK says so on a thread of its own, so everything here happens
/// under one lock: an event is drained with the buffer or sent directly, but never left behind.
/// </summary>
public sealed class AnalyticsBridge(Log log)
{
    public const int EventBufferLimit = 30;

    private const string Available = "Available";

    private readonly Lock bufferLock = new();
    private readonly List<Action<IAnalyticsClient>> buffer = [];
    private IAnalyticsClient? readyClient;
    private bool isError;
    private string? userId;
    private string? deviceId;

    public bool initialized
    {
        get
        {
            lock (bufferLock)
            {
                return readyClient is not null;
            }
        }
    }

    public void Init(IAnalyticsClient client, string deviceId)
    {
        // Stored before the check starts, because the callback reads it and may come at any
        // moment.
        this.deviceId = deviceId;
        client.CheckDependencies(status => OnDependenciesChecked(client, status));
    }

    public void SetUserId(string? localUserId)
    {
        lock (bufferLock)
        {
            userId = localUserId;
            if (userId is not null)
            {
                // A null id is not forwarded, so the client keeps the one it was given before.
                readyClient?.SetCrashUserId(userId);
            }

            if (deviceId is not null)
            {
                readyClient?.SetCrashCustomKey("deviceId", deviceId);
            }
        }
    }

    public void LogEvent(Action<IAnalyticsClient> send)
    {
        lock (bufferLock)
        {
            if (readyClient is not null)
            {
                send(readyClient);
            }
            else if (isError)
            {
                log.info("Can't log event - Firebase initialization error");
            }
            else if (buffer.Count < EventBufferLimit)
            {
                // With 30 events waiting, the 31st is dropped without a log line.
                buffer.Add(send);
            }
        }
    }

    private void OnDependenciesChecked(IAnalyticsClient client, string status)
    {
        lock (bufferLock)
        {
            if (status == Available)
            {
                log.info("Firebase initialized");
                readyClient = client;
                // Needs readyClient to be set already, or the ids would go nowhere. SetUserId
                // takes the lock again, which Lock allows on the same thread.
                SetUserId(userId);
                // Runs in order of arrival and under the lock, so a new event can't overtake the
                // waiting ones.
                buffer.ForEach(send => send(client));
            }
            else
            {
                log.error($"Could not resolve all Firebase dependencies: {status}");
                isError = true;
            }

            buffer.Clear();
        }
    }
}
