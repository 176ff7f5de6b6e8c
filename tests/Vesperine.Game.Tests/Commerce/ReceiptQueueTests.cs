/*
 * Sends store receipts through ReceiptQueues to a fake server and checks which are reported,
 * dropped or kept. Enqueue adds a receipt, and the Sender on a scene node sends it as the host's
 * time passes. The callback notes the receipt id in validated, while receipts.json holds what
 * still waits. Restart replaces both queue and sender over the same file, as a new start of the
 * game would.
 */
using Newtonsoft.Json;
using Vesperine.Commerce;
using static Vesperine.Protocol.StoreReceipts;

namespace Vesperine.Game.Tests.Commerce;

public sealed class ReceiptQueueTests : IDisposable
{
    private readonly TestApp t = new();
    private readonly List<string?> validated = [];
    private ReceiptQueues queues = null!;
    private Sender? sender;
    /// <summary>
    /// Read when the callback runs, so switching it also affects the queue that already exists.
    /// </summary>
    private bool reportingFails;

    public ReceiptQueueTests() => Restart();

    private static string path => DataFolder.PathOf("receipts.json");

    /// <summary>
    /// Takes the word after the last underscore, so an address ending in "payment_check" becomes
    /// "check".
    /// </summary>
    private string[] calls => [.. t.server.requests.Where(r => r.url.Contains("/payment_")).Select(r => r.url.Split('_')[^1])];

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Google receipts take two calls, and a 403 still goes on to the approval but brings no
    /// revenue. For Amazon the body decides, so a 200 with an error or with HTML is refused. The
    /// 500 and the 304 settle nothing, and the receipt waits. An unknown store is dropped without a
    /// call.
    /// </summary>
    [Theory]
    [InlineData(GooglePlay, 200, "", "check approve", true, false)]
    [InlineData(GooglePlay, 403, "", "check approve", false, false)]
    [InlineData(GooglePlay, 500, "", "check", false, true)]
    [InlineData(Amazon, 200, """{"rvsResponse": {}}""", "validate", true, false)]
    [InlineData(Amazon, 200, """{"error": "forged"}""", "validate", false, false)]
    [InlineData(Amazon, 200, "<html>", "validate", false, false)]
    [InlineData(AppStore, 204, "", "verify", true, false)]
    [InlineData(AppStore, 400, "", "verify", false, false)]
    [InlineData(AppStore, 304, "", "verify", false, true)]
    [InlineData("Elsewhere", 200, "", "", false, false)]
    public void TheAnswerDecidesWhatBecomesOfAReceipt(
        string store, int status, string body, string expected, bool revenue, bool waits)
    {
        t.server.answer = _ => (status, body);
        Enqueue(store, "t1");
        t.host.Wait(1);

        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Equal(revenue, validated.Count == 1);
        Assert.Equal(waits, File.Exists(path) && File.ReadAllText(path).Contains("t1"));
    }

    [Fact]
    public void ReceiptsQueuedOfflineSurviveARestartAndGoOutInOrderWithinAMinute()
    {
        Enqueue(GooglePlay, "g1");
        Enqueue(GooglePlay, "g2");
        Enqueue(Amazon, "a1");
        Restart();
        t.host.Wait(1);
        // Without an answer only the head of each queue is tried: one check for g1 and one
        // validation for a1. The receipt g2 waits behind g1, while Amazon's queue is not held up
        // by Google's.
        Assert.Equal(["check", "validate"], calls);

        t.server.answer = _ => (200, "{}");
        t.host.Wait(60);

        Assert.Equal(["g1", "g2", "a1"], validated);
        // The payload must be sent as a JSON object, not as quoted text, and the missing Facebook
        // id is written out as null.
        Assert.Contains(
            t.server.requests, r => r.body == """{"payload":{"id":"g1"},"userId":"u","deviceId":"d","facebookUserId":null}""");
    }

    [Fact]
    public void ARunThatThrowsDoesNotStopTheLaterOnes()
    {
        t.server.answer = _ => (200, "");
        // The server accepts t1, but the callback throws while reporting it. Later runs must still
        // reach t2, and t1 is not reported a second time.
        reportingFails = true;
        t.host.ExpectError(nameof(IOException));
        Enqueue(AppStore, "t1");
        Enqueue(AppStore, "t2");
        t.host.Wait(1);

        reportingFails = false;
        t.host.Wait(60);

        Assert.Equal(["t2"], validated);
    }

    /// <summary>
    /// Cut-off JSON and a null receipt count as damage. A null queue or a file holding just null is
    /// read as an empty queue, without an error or a copy.
    /// </summary>
    [Theory]
    [InlineData("""{"googleQueue": [{"request": """, true)]
    [InlineData("""{"amazonQueue": [null]}""", true)]
    [InlineData("""{"googleQueue": null}""", false)]
    [InlineData("null", false)]
    public void ADamagedFileIsSetAsideAndTheQueueWorksOn(string content, bool damaged)
    {
        t.server.answer = _ => (200, "");
        File.WriteAllText(path, content);
        if (damaged)
        {
            t.host.ExpectError("set aside");
        }

        Restart();
        Enqueue(GooglePlay, "t1");
        t.host.Wait(1);

        Assert.Equal(["t1"], validated);
        Assert.Equal(damaged ? [content] : [], Directory.GetFiles(Device.DataFolder, "*.damaged-*").Select(File.ReadAllText));
        Assert.Equal(damaged, t.host.Errors.Any(line => line.Contains("set aside")));
    }

    private void Restart()
    {
        // The old sender must go first, or it would keep sending beside the new one. On the first
        // call, from the constructor, there is none yet.
        sender?.Node.Destroy();
        // The exception is thrown while the argument is worked out, so Add does not run and the id
        // stays out of the list.
        queues = new ReceiptQueues(path, product => validated.Add(reportingFails ? throw new IOException() : product.receiptId));
        sender = Scene.Add(new Node()).Add(new Sender(queues));
    }

    /// <summary>
    /// The same id goes into the payload and the product, so a test can follow a receipt both in
    /// the requests and in validated.
    /// </summary>
    private void Enqueue(string store, string id) => queues.Enqueue(
        JsonConvert.SerializeObject(new EnginePaymentDto(store, id, $$"""{"id":"{{id}}"}""")),
        new UserDataDto("u", "d", null),
        new SimpleProductDto("vq.test", "USD", 1, null, null, id));
}
