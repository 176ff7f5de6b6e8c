/*
 * Sends malformed bodies and addresses to the backend of an installation that has already been
 * played, and checks that each is turned down and that the database reads the same afterwards.
 * Both theories hand AssertRefused a function that does the sending; it takes a text snapshot of
 * the tables, runs the function, judges the replies and takes a second snapshot. The cases share
 * one PlayedInstallation, so a row that one case managed to change would stay changed for the
 * later ones.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Vesperine.Scenarios;

/// <summary>Garbage sent to each of the backend's addresses is refused as such, and leaves every table as it was.</summary>
public sealed class GarbageRequestScenarios(PlayedInstallation played) : IClassFixture<PlayedInstallation>
{
    private static readonly string[] Posts =
    [
        "/api/v1/player/get-or-create", "/api/v1/player/apply", "/api/v1/player/update", "/api/v1/player/check-progress",
        "/api/v1/instant-games/auth", "/api/v1/instant-games/payment", "/api/v1/competition_group-scores",
        "/api/v1/competition_group-players", "/api/v1/push", "/staging/api/v1/push", "/api/v1/stat_diff-collect",
        "/api/v1/payment_google_check", "/api/v1/payment_google_approve", "/api/v1/payment_amazon_validate",
        "/api/v1/payment_appstore_verify", "/api/v1/xsolla/init-payment", "/vesperine/v1/process_events",
        "/api/v1/app/vq/user/tester/level/15",
    ];

    /// <summary>Addresses whose input is in the path or the query.</summary>
    private static readonly string[] Gets =
    [
        "/v6.0/%00%ff/picture", "/me?access_token=%00%ff", "/v6.0/me?fields=%ff", "/fb.do?method=%ff&uids=%00",
        "/aa/api-analytics/v1/so/user?appId=vq&userId=%00%ff", "/avatars/nope/zzzz.jpg", "/avatars/female/%2e%2e.jpg",
        "/levels/9/scenes/..%2f..%2fserver%2fvesperine.db", "/levels/%ff/%00/x.json", "/api/v1/prices-%ff",
    ];

    public static TheoryData<string> PostCases() => [.. Posts];

    public static TheoryData<string> GetCases() => [.. Gets];

    private static IEnumerable<byte[]> Garbage()
    {
        // The fixed seed gives the same 300 bytes in each run, so a refusal that fails once fails
        // again.
        var random = new Random(5);
        var noise = new byte[300];
        random.NextBytes(noise);
        yield return noise;
        // From nothing at all, through valid JSON of the wrong shape or with wrong types, to a
        // plausible record whose signature is just "0". The last two strain the reader instead:
        // 5000 nested arrays, and a single string of 2 << 20 = 2,097,152 characters.
        foreach (var text in new[]
        {
            "", "null", "[]", "{}", "\"text\"", "{\"userId\":[],\"data\":7,\"auth\":\"x\",\"groupId\":{}}",
            "{\"userId\":\"tester\",\"data\":\"{\\\"progress\\\":{\\\"level\\\":9000}}\",\"signature\":\"0\"}",
            new string('[', 5000) + new string(']', 5000), "{\"x\":\"" + new string('a', 2 << 20) + "\"}",
        })
        {
            yield return Encoding.UTF8.GetBytes(text);
        }
    }

    [Theory]
    [MemberData(nameof(PostCases))]
    public void GarbagePostedIsRefusedAndChangesNothing(string path) => AssertRefused(path, client =>
        Garbage().Select(body =>
        {
            using var content = new ByteArrayContent(body);
            // Even the noise is labelled as JSON, so a refusal can't be put down to a missing
            // content type.
            content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
            return (Describe(body), client.PostAsync(path.TrimStart('/'), content).GetAwaiter().GetResult());
        }));

    [Theory]
    [MemberData(nameof(GetCases))]
    public void GarbageInAnAddressIsRefusedAndChangesNothing(string path) => AssertRefused(path, client =>
        [("the address", client.GetAsync(path.TrimStart('/')).GetAwaiter().GetResult())]);

    private void AssertRefused(string path, Func<HttpClient, IEnumerable<(string Body, HttpResponseMessage Reply)>> send)
    {
        var backend = played.Install.Backend;
        // Must be read before send is called, since a sender may post as soon as it is called.
        var before = Tables();
        using var client = new HttpClient { BaseAddress = new Uri(backend.BaseUrl + "/") };
        // The posts are a lazy sequence: each goes out only as ToList reaches it, so the list has
        // to be complete before the tables are read again. Whatever IsRefusal doesn't recognise is
        // collected, which means that a 500 or a 408 is reported just like a 200, while a 400 or a
        // 404 passes.
        var accepted = send(client)
            .Where(sent => !IsRefusal(path, sent.Reply))
            .Select(sent => $"{sent.Body}: {(int)sent.Reply.StatusCode}")
            .ToList();

        Assert.True(accepted.Count == 0, $"{path} answered garbage with\n" + string.Join('\n', accepted));
        Assert.Equal(before, Tables());
    }

    // One network answers every error with 200 and an error code, and its stand-in does the same.
    private static bool IsRefusal(string path, HttpResponseMessage reply) =>
        (int)reply.StatusCode is >= 400 and < 500 and not (int)HttpStatusCode.RequestTimeout
        || (path.StartsWith("/fb.do", StringComparison.Ordinal)
            && reply.Content.ReadAsStringAsync().GetAwaiter().GetResult().Contains("\"error_code\"", StringComparison.Ordinal));

    /// <summary>
    /// Keeps failure messages readable: the 300 bytes of noise show up as "300 bytes", while a
    /// short body such as [] is quoted whole.
    /// </summary>
    private static string Describe(byte[] body) =>
        body.Length > 80 ? $"{body.Length} bytes" : $"\"{Encoding.UTF8.GetString(body)}\"";

    /// <summary>Every row of every table of the backend, as text.</summary>
    private string Tables()
    {
        var file = Path.Combine(played.Install.DataDir, "server", "vesperine.db");
        // Reads the backend's own database file while the backend is running. Read-only mode keeps
        // the check from altering what it measures, and without pooling the file is released on
        // dispose.
        using var database = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        database.Open();
        // Sorted by name, so that both snapshots list the tables in the same order and can be
        // compared as plain strings.
        var names = Query(database, "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name");
        return string.Join(
            '\n', names.Select(name => name + ": " + string.Join(" | ", Query(database, $"SELECT * FROM \"{name}\""))));
    }

    private static List<string> Query(SqliteConnection database, string sql)
    {
        using var command = database.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            // One row becomes one string, its columns joined by commas in the invariant culture,
            // so numbers don't depend on the machine's settings. A NULL comes out as empty text.
            rows.Add(string.Join(',', Enumerable.Range(0, reader.FieldCount)
                .Select(column => Convert.ToString(reader.GetValue(column), CultureInfo.InvariantCulture))));
        }

        return rows;
    }
}
