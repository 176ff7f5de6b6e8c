/*
 * Stores receipts until the game server has given a verdict on them. Enqueue parses a receipt,
 * appends it to its store's list and saves. SendAll is lazy: it yields one request at a time, and
 * the caller must wait for each to finish before asking for the next, because the reply is read on
 * resuming. Judge turns the reply into a status, the store's rule acts on the head of the list,
 * and RemoveHead saves before it calls onValidated. Passes must not overlap, since the rules take
 * the head to be the receipt just sent.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Vesperine.Protocol;

namespace Vesperine.Commerce;

/// <summary>
/// One queue of receipts for each store, kept in a file, and the rules by which the game server's answers empty them.
/// </summary>
public sealed class ReceiptQueues
{
    private static readonly Log log = Log.create(nameof(PayValidationService));

    private readonly string path;
    private readonly Action<SimpleProductDto> onValidated;
    private readonly PersistDto queues;

    public ReceiptQueues(string path, Action<SimpleProductDto> onValidated)
    {
        this.path = path;
        this.onValidated = onValidated;
        queues = Read(path);
    }

    /// <summary>
    /// Holds only the final verdicts. The third outcome, "ask again later", is a null
    /// ValidationStatus.
    /// </summary>
    private enum ValidationStatus
    {
        Success,
        Fail,
    }

    /// <returns>Whether the receipt was queued and saved; one that is unreadable or from an unknown store is not.</returns>
    public bool Enqueue(string receipt, UserDataDto user, SimpleProductDto product)
    {
        try
        {
            var (store, id, payload) = JsonConvert.DeserializeObject<EnginePaymentDto>(receipt) ?? new(null, null, null);
            var (userId, deviceId, facebookUserId) = user;
            switch (store)
            {
                case StoreReceipts.GooglePlay:
                    // Google's payload is JSON held in a string, and is parsed here so that it is
                    // sent as a nested object. Parsing comes before Add, so a malformed payload
                    // leaves the queue unchanged. The other two stores' payloads stay plain text.
                    var request = new GooglePaymentRequestDto(JObject.Parse(payload ?? ""), userId, deviceId, facebookUserId);
                    // The status isn't set, so it is Checking, the enum's zero value, and the
                    // check request goes first.
                    queues.googleQueue.Add(new() { request = request, product = product });
                    log.info("Enqueued google payment");
                    break;
                case StoreReceipts.Amazon:
                    queues.amazonQueue.Add(new(user, id, payload, product));
                    log.info("Enqueued amazon payment");
                    break;
                case StoreReceipts.AppStore:
                    queues.appStoreQueue.Add(new(new(id, userId, deviceId, facebookUserId, payload), product));
                    log.info("Enqueued app-store payment");
                    break;
                default:
                    log.warn($"Unsupported store id to verify payment: {store}");
                    return false;
            }
        }
        catch (JsonException)
        {
            // The parser's own message may quote the receipt.
            log.error($"Unreadable receipt for {product.inAppProductId}");
            return false;
        }

        Save();
        return true;
    }

    /// <summary>
    /// Rewrites the whole file. By default the JSON library writes enums as numbers, so the order
    /// of PayStatusDto's members is part of the file format.
    /// </summary>
    public void Save() => FileUtils.WriteAllText(path, JsonConvert.SerializeObject(queues));

    /// <summary>One pass over each queue, as the requests to wait for.</summary>
    public IEnumerable<IWait> SendAll() =>
        SendRequestsFromQueue(queues.googleQueue, item => item.request, GoogleUrl, OnGoogleReply)
            .Concat(SendRequestsFromQueue(queues.amazonQueue, item => item, _ => Constants.PayValidationAmazonUrl, OnAmazonReply))
            .Concat(SendRequestsFromQueue(
                queues.appStoreQueue, item => item.request, _ => Constants.PayValidationAppStoreUrl, OnAppStoreReply));

    /// <summary>
    /// Evaluated afresh for each request, so the same head goes to the check address first and to
    /// the approval address once OnGoogleReply has changed its status.
    /// </summary>
    private static string GoogleUrl(GooglePaymentDto item) =>
        item.status == PayStatusDto.Approving ? Constants.PayValidationGoogleApproveUrl : Constants.PayValidationGoogleCheckUrl;

    /// <summary>
    /// A missing file gives empty queues. One that can't be parsed, or that holds a null entry, is
    /// set aside whole and the queues start empty.
    /// </summary>
    private static PersistDto Read(string path)
    {
        try
        {
            var read = (File.Exists(path) ? JsonConvert.DeserializeObject<PersistDto>(File.ReadAllText(path)) : null) ?? new();
            // A list such as [null] is valid JSON, but the sending code reads the members of each
            // head and would fail on it.
            if (!read.googleQueue.Concat<object?>(read.amazonQueue).Concat(read.appStoreQueue).Contains(null))
            {
                return read;
            }
        }
        catch (JsonException)
        {
            // Set aside below.
        }

        log.error($"The receipt queue is damaged and was set aside as {FileUtils.SetAside(path)}");
        return new PersistDto();
    }

    /// <summary>What a reply says about the receipt; null when it says nothing, so that the receipt has to wait.</summary>
    private static ValidationStatus? Judge(HttpResponse response)
    {
        switch (response.Result)
        {
            case HttpResult.ConnectionError:
                log.info($"Network error {response.StatusCode}");
                return null;
            case HttpResult.ProtocolError:
                log.info($"Http error {response.StatusCode}");
                // A 4xx answer is final: 404 gives Fail. Any other error status, such as 503,
                // gives null and leaves the receipt at the head for a later run.
                return response.StatusCode is >= 400 and < 500 ? ValidationStatus.Fail : null;
            default:
                log.info("Sent successfully");
                return ValidationStatus.Success;
        }
    }

    /// <summary>
    /// Looks for an error inside the reply's body, which may be there even when the request itself
    /// succeeded. Null means that none was named; a body that isn't JSON counts as an error.
    /// </summary>
    private static string? ReadAmazonError(HttpResponse response)
    {
        try
        {
            return JsonConvert.DeserializeObject<AmazonValidateReceiptResp>(response.Text)?.error;
        }
        catch (JsonException)
        {
            return "the reply is not JSON";
        }
    }

    /// <summary>
    /// Works through one queue from its head. A valid Google receipt takes two turns of the loop:
    /// the check moves it to Approving, then the approval removes it. The loop ends because every
    /// rule either removes the head or moves it on from Checking.
    /// </summary>
    private IEnumerable<IWait> SendRequestsFromQueue<T>(
        List<T> queue, Func<T, object?> body, Func<T, string> url, Action<ValidationStatus, HttpResponse> rule)
    {
        while (queue is [var head, ..])
        {
            log.info("Sending pay request");
            var request = HttpRequest.PostJson(url(head), JsonConvert.SerializeObject(body(head)));
            var call = Http.Send(request with { TimeoutSeconds = 30 });
            yield return call;
            // Without a verdict only this queue's pass stops. SendAll still goes on to the next
            // store's queue.
            if (Judge(call.Response) is not { } status)
            {
                yield break;
            }

            rule(status, call.Response);
        }
    }

    private void OnGoogleReply(ValidationStatus status, HttpResponse response)
    {
        // Still the receipt that was sent, because Enqueue adds only at the end while the request
        // is under way.
        var head = queues.googleQueue[0];
        if (head.status == PayStatusDto.Approving)
        {
            RemoveHead(queues.googleQueue, head.product, status);
            return;
        }

        // Only the approval decides: a receipt that fails the check is still sent for it.
        head.status = PayStatusDto.Approving;
        // Saved so that after a restart the receipt goes on with its approval instead of repeating
        // the check.
        Save();
    }

    private void OnAmazonReply(ValidationStatus status, HttpResponse response)
    {
        // A named error overrides a successful HTTP status, so the receipt leaves the queue
        // without being reported as revenue.
        if (ReadAmazonError(response) is { } error)
        {
            log.warn($"Amazon validate receipt error: {error}");
            status = ValidationStatus.Fail;
        }

        RemoveHead(queues.amazonQueue, queues.amazonQueue[0].product, status);
    }

    private void OnAppStoreReply(ValidationStatus status, HttpResponse response) =>
        RemoveHead(queues.appStoreQueue, queues.appStoreQueue[0].product, status);

    // Saved before it is reported, so that a restart can't count the revenue twice.
    private void RemoveHead<T>(List<T> queue, SimpleProductDto? product, ValidationStatus status)
    {
        queue.RemoveAt(0);
        Save();
        // A failed receipt has been removed as well: it is neither retried nor reported.
        if (status == ValidationStatus.Success && product != null)
        {
            onValidated(product);
        }
    }
}
