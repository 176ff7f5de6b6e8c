/*
 * Runs as a coroutine that requests the events file up to three times and leaves the parsed
 * outcome in loadMetaResult, which the caller reads once Download has ended. Each response passes
 * through Accept, which parses a non-empty body and then caches it, or turns to the cached copy
 * when the request failed. The first text that parses ends the loop, so a readable cached copy
 * also stops the retries.
 */
using System.Collections;

namespace Vesperine.Events;

/// <summary>Fetches the events file, and keeps the last good copy for when the server cannot be reached.</summary>
internal sealed class HappeningMetaLoader(Log log)
{
    public const string cacheFolderName = "HappeningCache";
    public const string cacheFileName = "happenings.json";

    /// <summary>
    /// Three attempts have two pauses between them, so a run without a usable file waits 2 x 5 = 10
    /// seconds on top of the requests themselves.
    /// </summary>
    private const int maxAttempts = 3;
    private const float retryDelaySeconds = 5;
    private const float timeoutSeconds = 30;

    /// <summary>What the last <see cref="Download"/> produced, if anything.</summary>
    public HappeningsMetaDto? loadMetaResult { get; private set; }

    private static string cachePath => Path.Combine(Device.DataFolder, cacheFolderName, cacheFileName);

    public IEnumerator Download(HappeningMetaMode mode)
    {
        var url = mode == HappeningMetaMode.dev ? Constants.happeningsDevMetaUrl : Constants.happeningsMetaUrl;
        for (var attempt = 1; ; attempt++)
        {
            if (mode == HappeningMetaMode.dev)
            {
                log.warn($"USING DEV EVENTS FILE: {url}");
            }

            log.info($"Request to {url}");
            var call = Http.Send(new HttpRequest(url) { TimeoutSeconds = timeoutSeconds });
            yield return call;

            // An error's body may well be JSON, and would pass for a file without events.
            loadMetaResult = Accept(call.Response.IsSuccess ? call.Response.Text : "", url, attempt);
            if (loadMetaResult is not null)
            {
                yield break;
            }

            if (attempt == maxAttempts)
            {
                log.warn("Maximum retries reached");
                yield break;
            }

            yield return Wait.Seconds(retryDelaySeconds);
        }
    }

    private HappeningsMetaDto? Accept(string reply, string url, int attempt)
    {
        // Empty text stands for a failed response as well as for a success without a body, and
        // both lead to the cache. A reply that is present but unreadable does not: it uses up an
        // attempt.
        var isOffline = reply.Length == 0;
        if ((isOffline ? ReadCache(url) : reply) is not { } text)
        {
            return null;
        }

        HappeningsMetaDto file;
        try
        {
            // The JSON literal null deserializes to null without an error; throwing here sends it
            // down the same path as malformed text.
            file = JsonHelper.Deserialize<HappeningsMetaDto?>(text) ?? throw new FormatException("The events file is empty");
        }
        catch (Exception e)
        {
            log.info($"isOffline: {isOffline}, tryNum: {attempt}");
            log.info($"Events meta file content: {text}");
            log.error("Error parsing events meta", e);
            return null;
        }

        // Writing waits until the text has parsed, so a malformed reply cannot replace the last
        // good copy.
        if (!isOffline)
        {
            WriteCache(text);
        }

        log.info("Happenings json loaded.");
        return file;
    }

    private string? ReadCache(string url)
    {
        try
        {
            var text = File.ReadAllText(cachePath);
            log.info("No connection - using cached events meta");
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.info($"Cannot download events meta, no cached events: {url}");
            return null;
        }
    }

    /// <summary>The events run also when their copy cannot be kept.</summary>
    private void WriteCache(string text)
    {
        try
        {
            FileUtils.WriteAllText(cachePath, text);
        }
        catch (Exception e)
        {
            log.warn($"Cannot cache events meta: {e.Message}");
        }
    }
}
