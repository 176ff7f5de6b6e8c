/*
 * Checks how the bridge holds analytics calls back until the SDK's dependency check has answered,
 * and what becomes of them then. Init hands the RecordingClient a status callback, which the
 * client keeps as answer; a test logs events, calls answer with a status and compares the recorded
 * calls in order.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;

namespace Vesperine.Game.Tests.Analytics;

public class AnalyticsBridgeTests
{
    private readonly AnalyticsBridge bridge = new(Log.create<AnalyticsBridgeTests>());
    private readonly RecordingClient client = new();

    public AnalyticsBridgeTests()
    {
        bridge.Init(client, "device");
    }

    [Fact]
    public void TheUserAndTheFirstThirtyEventsWaitForTheSdk()
    {
        bridge.SetUserId("ann");
        LogEvents(1, 35);
        Assert.Empty(client.calls);

        client.answer("Available");
        LogEvents(99, 1);

        // The user and device ids go out ahead of the events, so that these are tied to them. Of
        // the 35 waiting events, 31 to 35 are dropped because the buffer holds 30; 99 comes after
        // the answer and goes straight through.
        Assert.Equal(["user ann", "deviceId device", .. Names(1, 30), "99"], client.calls);
    }

    [Fact]
    public void AFailedCheckDropsEverything()
    {
        LogEvents(1, 2);
        // The failure drops what was waiting and also what is logged later.
        client.answer("Unavailable");
        bridge.SetUserId("ann");
        LogEvents(3, 2);

        Assert.Empty(client.calls);
    }

    [Fact]
    public void AnEventLoggedWhileTheBufferDrainsFollowsIt()
    {
        using var draining = new ManualResetEventSlim();
        bridge.LogEvent(_ =>
        {
            draining.Set();
            // The pause keeps the worker inside the first buffered event, so event 3 is logged by
            // the test thread in the middle of the drain. It must still come after 1 and 2.
            Thread.Sleep(50);
        });
        LogEvents(1, 2);

        var worker = new Thread(() => client.answer("Available"));
        worker.Start();
        draining.Wait();
        LogEvents(3, 1);
        worker.Join();

        Assert.Equal(["deviceId device", "1", "2", "3"], client.calls);
    }

    private static IEnumerable<string> Names(int first, int count) =>
        Enumerable.Range(first, count).Select(number => $"{number}");

    private void LogEvents(int first, int count)
    {
        foreach (var name in Names(first, count))
        {
            bridge.LogEvent(sdk => sdk.LogEvent(name));
        }
    }

    private sealed class RecordingClient : IAnalyticsClient
    {
        public List<string> calls { get; } = [];

        /// <summary>
        /// Null until CheckDependencies has run, which the constructor brings about through Init.
        /// </summary>
        public Action<string> answer { get; private set; } = null!;

        public bool isCrashCollectionEnabled => true;

        public SdkLogLevel logLevel { get; set; }

        public void LogException(Exception error) => calls.Add(error.Message);

        public void CheckDependencies(Action<string> onStatus) => answer = onStatus;

        public void LogEvent(string name) => calls.Add(name);

        public void LogEvent(string name, string parameter, int value) => calls.Add($"{name} {value}");

        public void SetCrashUserId(string userId) => calls.Add($"user {userId}");

        public void SetCrashCustomKey(string key, string value) => calls.Add($"{key} {value}");
    }
}
