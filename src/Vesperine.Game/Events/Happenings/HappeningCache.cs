/*
 * Keeps downloaded files in one folder, with a JSON index that maps each URL to a file name and
 * type. LoadAndValidateCache restores the entries from an earlier run and is allowed once.
 * Additions go through Add, which replaces the URL's old file and rewrites the index. Bundles are
 * additionally opened as in-memory archives, which stay in a second dictionary until they are
 * unloaded.
 */
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Vesperine.Events;

/// <summary>A folder of downloaded event assets, keyed by URL. A bundle is a zip archive.</summary>
public sealed class HappeningCache(string folder)
{
    private const string indexName = "cache.json";
    private const string tempName = "temp";
    /// <summary>
    /// Longer than the four signature bytes, so a file of four to six bytes is refused even if it
    /// begins correctly.
    /// </summary>
    private const int headerLength = 7;

    private static readonly Log log = Log.create(nameof(HappeningCache));

    private readonly Dictionary<string, CachedFile> files = [];
    /// <summary>
    /// Archives opened by LoadAssetBundle. The cache owns them and disposes of them in
    /// UnloadAssetBundle.
    /// </summary>
    private readonly Dictionary<string, ZipArchive> bundles = [];
    private bool loaded;

    /// <summary>Where a download is put for <see cref="AddAssetBundleFromTemp"/>.</summary>
    public string tempPath => PathOf(tempName);

    private static ReadOnlySpan<byte> bundleSignature => "PK\u0003\u0004"u8;

    public void LoadAndValidateCache()
    {
        Requirements.Require(!loaded, "Cache already loaded");
        foreach (var item in ReadIndex())
        {
            // The index must not be able to point the cache, which deletes files, outside its folder.
            if (item is not { url: { } url, file: { } name } || !IsPlainName(name) || !File.Exists(PathOf(name)))
            {
                continue;
            }

            var type = (CacheItemType)item.type;
            if (KeepIfValid(type, PathOf(name)))
            {
                // If the index lists a URL twice, the later valid entry wins.
                files[url] = new(name, type, url);
            }
        }

        loaded = true;
    }

    public void AddWithoutValidation(CacheItemType type, string url, byte[] bytes) =>
        Add(type, url, path => FileUtils.WriteAllBytes(path, bytes));

    /// <returns>Whether the download was sound and is now cached.</returns>
    [SuppressMessage("ApiDesign", "RS0030", Justification = "The download, whole and checked, takes its place in one move.")]
    public bool AddAssetBundleFromTemp(CacheItemType type, string url)
    {
        Requirements.Require(File.Exists(tempPath), "No temp file found");
        // Checked before Add, which deletes the URL's old file first. A bad download is therefore
        // deleted itself and leaves the earlier cached version in place.
        if (!KeepIfValid(type, tempPath))
        {
            return false;
        }

        Add(type, url, path =>
        {
            log.info($"Moving {tempPath} -> {path}");
            // The temp file lies in the same folder. Overwriting covers a leftover file of that
            // name which the index doesn't list.
            File.Move(tempPath, path, overwrite: true);
        });
        return true;
    }

    public bool Contains(string url) => files.ContainsKey(url);

    public byte[]? GetBytesOrNull(string url) =>
        files.TryGetValue(url, out var cached) ? File.ReadAllBytes(PathOf(cached.file)) : null;

    public void ClearUrl(string url)
    {
        Drop(url);
        WriteIndex();
    }

    public void ClearAllUrlsExcept(IEnumerable<string> urls)
    {
        // ToList completes the selection before Drop starts to remove entries from the dictionary
        // being read.
        files.Keys.Except(urls).ToList().ForEach(Drop);
        WriteIndex();
    }

    public ZipArchive LoadAssetBundle(string url)
    {
        var bytes = GetBytesOrNull(url) ?? throw new InvalidOperationException($"No cache for {url}");
        // A second load returns the archive that is already open, so one unload disposes of it for
        // all its users. The archive reads from a memory copy, so the file on disk can be deleted
        // meanwhile.
        return bundles[url] = GetAssetBundleOrNull(url) ?? new ZipArchive(new MemoryStream(bytes));
    }

    public ZipArchive? GetAssetBundleOrNull(string url) => bundles.GetValueOrDefault(url);

    public void UnloadAssetBundle(string url)
    {
        var bundle = GetAssetBundleOrNull(url) ?? throw new InvalidOperationException($"No assetBundle: {url}");
        bundles.Remove(url);
        bundle.Dispose();
    }

    private void Add(CacheItemType type, string url, Action<string> write)
    {
        Directory.CreateDirectory(folder);
        // Dropping first frees the old file name, so a repeated download of the same URL can use
        // it again.
        Drop(url);
        var name = FreeName(url);
        write(PathOf(name));
        // Recorded after the write, so a write that throws leaves no entry for a file that was not
        // stored.
        files[url] = new(name, type, url);
        WriteIndex();
    }

    private void Drop(string url)
    {
        if (files.Remove(url, out var cached))
        {
            File.Delete(PathOf(cached.file));
        }
    }

    private string FreeName(string url)
    {
        // Takes the last path segment without the query: "a/spring.zip?v=2" gives "spring.zip". If
        // another URL holds that name, the next one gets "spring.zip2".
        var stem = url.Split('?')[0].TrimEnd('/', '\\').Split('/', '\\')[^1];
        if (!IsPlainName(stem))
        {
            stem = "unnamed";
        }

        var name = stem;
        for (var suffix = 2; files.Values.Any(cached => SameName(cached.file, name)); suffix++)
        {
            name = $"{stem}{suffix}";
        }

        return name;
    }

    private List<CacheItemDto> ReadIndex()
    {
        try
        {
            var path = PathOf(indexName);
            // A missing, empty or unreadable index yields an empty list, so the cache starts empty
            // instead of failing.
            return File.Exists(path) ? JsonHelper.Deserialize<CacheJsonDto?>(File.ReadAllText(path))?.items ?? [] : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Newtonsoft.Json.JsonException)
        {
            log.warn($"Error reading cache: {e.Message}");
            return [];
        }
    }

    private void WriteIndex()
    {
        var items = files.Values.Select(item => new CacheItemDto { file = item.file, type = (int)item.type, url = item.url });
        FileUtils.WriteAllText(PathOf(indexName), JsonHelper.SerializeToString(new CacheJsonDto { items = [.. items] }));
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private static bool SameName(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Rejects separators, names made up of dots such as "..", and the names reserved for the
    /// index, the temp file and the metadata loader, which a download would otherwise overwrite.
    /// </summary>
    private static bool IsPlainName(string name) =>
        name.Trim('.').Length > 0
        && name.All(c => char.IsLetterOrDigit(c) || c is '.' or '-' or '_')
        && !SameName(name, indexName)
        && !SameName(name, tempName)
        && !SameName(name, HappeningMetaLoader.cacheFileName);

    private static bool KeepIfValid(CacheItemType type, string path)
    {
        // Images are accepted unchecked. A bundle with a bad header is deleted here, so callers
        // must not use the path after a false result.
        if (type != CacheItemType.bundle || HeaderFault(path) is not { } fault)
        {
            return true;
        }

        log.warn(fault);
        File.Delete(path);
        return false;
    }

    private static string? HeaderFault(string path)
    {
        using var stream = File.OpenRead(path);
        Span<byte> header = stackalloc byte[headerLength];
        // ReadAtLeast keeps reading until the header is full or the file ends, so a short count
        // means that the file itself is too short.
        if (stream.ReadAtLeast(header, headerLength, throwOnEndOfStream: false) < headerLength)
        {
            return $"Empty file {path}";
        }

        return header.StartsWith(bundleSignature) ? null : $"File is not a bundle {path}";
    }

    private sealed record CachedFile(string file, CacheItemType type, string url);
}

/// <summary>What a cached file holds.</summary>
public enum CacheItemType
{
    /// <summary>
    /// The index stores these numbers, so changing one would misread caches already on disk.
    /// </summary>
    bundle = 1,
    image = 2,
}

/// <summary>The cache's index file.</summary>
public sealed class CacheJsonDto
{
    public List<CacheItemDto>? items;
}

/// <summary>An entry of the cache's index file.</summary>
public sealed class CacheItemDto
{
    public string? file;
    public int type;
    public string? url;
}
