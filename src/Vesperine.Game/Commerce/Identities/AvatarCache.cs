/*
 * Shows an avatar according to its kind: game art and local files at once, an address through a
 * download. A download is looked up first in this instance's small byte cache, then among the
 * requests shared by the current run, and only then sent to the network. The SpriteCleaner on the
 * image's node records the latest request, which lets a late reply be recognised, and owns the
 * decoded texture. LoadAvatarTo may therefore be called again on the same image before an earlier
 * load has ended.
 */
using System.Runtime.CompilerServices;
using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>
/// Puts avatars into images, and remembers the last few downloads. Screens redraw their avatars often, so every cache of a
/// run shares one download of an address, and an address that failed all its attempts is not asked again in that run.
/// </summary>
public sealed class AvatarCache(int downloadCacheSize)
{
    /// <summary>
    /// These come after the first attempt, so an address is tried up to four times.
    /// </summary>
    private const int Retries = 3;
    private const float FadeSeconds = 0.15f;

    private static readonly Log log = Log.create(nameof(AvatarCache));

    // A run has one stage, so the next start tries every address again.
    private static readonly ConditionalWeakTable<Stage, Downloads> downloadsOfRun = [];

    private readonly Dictionary<string, byte[]> cache = [];
    /// <summary>
    /// Holds the same addresses as the cache, in the order they were added. Reading an entry
    /// doesn't renew it, so the oldest one leaves first.
    /// </summary>
    private readonly Queue<string> cacheKeys = new();

    private static Downloads downloads => downloadsOfRun.GetOrCreateValue(Stage.Current);

    /// <summary>The two optional nodes are hidden and shown while a download runs.</summary>
    public void LoadAvatarTo(Image? image, AvatarPic? avatarPic, Node? hideWhileLoad = null, Node? showWhileLoad = null)
    {
        if (image == null)
        {
            return;
        }

        if (avatarPic == null)
        {
            log.warn("no avatarPic");
            return;
        }

        var cleaner = image.Node.GetOrAdd<SpriteCleaner>();
        // Set for every kind of avatar, so that a download still running for the previous one no
        // longer matches when it ends.
        cleaner.wanted = avatarPic;
        switch (avatarPic)
        {
            case AvatarPicResource resource:
                // Game art is not handed to SpriteCleaner, which would dispose of its texture.
                image.Sprite = resource.art.Load();
                ShowLoading(false);
                break;
            case AvatarPicFile file:
                ShowBytes(image, File.ReadAllBytes(file.path));
                ShowLoading(false);
                break;
            // This case has to stand before the general one for addresses, which would otherwise
            // take the failed ones too.
            case AvatarPicUrl source when downloads.failed.Contains(source.url):
                image.Sprite = null;
                ShowLoading(false);
                break;
            case AvatarPicUrl source:
                // Without a node to hide, the old picture is cleared at once, so that a reused
                // image doesn't show the previous player while loading.
                image.Sprite = hideWhileLoad == null ? null : image.Sprite;
                ShowLoading(true);
                Load(source).AndThen(OnDownloaded).RecoverWith(DropNetworkFailure).Run();
                break;
            default:
                throw new InvalidOperationException($"Unknown AvatarPic type: {avatarPic}");
        }

        void ShowLoading(bool loading)
        {
            hideWhileLoad?.Active = !loading;
            showWhileLoad?.Active = loading;
        }

        void OnDownloaded(byte[] bytes)
        {
            // The image may be gone or reassigned by now. Avatars are records compared by value,
            // so a second request for an equal avatar still accepts this result.
            if (image.IsDestroyed || !avatarPic.Equals(cleaner.wanted))
            {
                return;
            }

            ShowBytes(image, bytes);
            ShowLoading(false);
            if (hideWhileLoad?.Get<Image>() != null)
            {
                hideWhileLoad.Alpha = 0;
                hideWhileLoad.FadeTo(1, FadeSeconds);
            }
        }
    }

    private static void ShowBytes(Image image, byte[] bytes)
    {
        if (Texture.TryDecode(bytes) is not { } texture)
        {
            log.warn("An avatar is not a picture");
            return;
        }

        image.Sprite = Sprite.FromTexture(texture);
        // The new sprite must already be set: CreateFor disposes of the texture it held before and
        // takes over whatever the image shows now.
        SpriteCleaner.CreateFor(image);
    }

    private static Async<Unit> DropNetworkFailure(Exception failure)
    {
        if (!EngineHttpClient.IsNetworkException(failure))
        {
            return Async.FromException<Unit>(failure);
        }

        log.info("Unable to load avatar", failure);
        return Async.Ready;
    }

    /// <summary>The download of an address, which joins one that is under way.</summary>
    private static Async<byte[]> Download(AvatarPicUrl source) => new((onSuccess, onError) =>
    {
        // Kept in a variable so that the result is settled in the run that began the download,
        // even if the stage has changed since.
        var run = downloads;
        if (run.waiting.TryGetValue(source.url, out var waiters))
        {
            waiters.Add(new Waiter(onSuccess, onError));
            return;
        }

        run.waiting[source.url] = [new Waiter(onSuccess, onError)];
        // Success and failure both become an action on a waiter, so one last step can settle
        // everyone who joined.
        LoadAvatar0(source, Retries)
            .AndThen(bytes => (Action<Waiter>)(waiter => waiter.onSuccess(bytes)))
            .Recover(failure =>
            {
                run.failed.Add(source.url);
                return (Action<Waiter>)(waiter => waiter.onError(failure));
            })
            .AndThen(settle =>
            {
                // The entry goes before the waiters are told, so one that asks for the address
                // again can't add to the list being walked.
                run.waiting.Remove(source.url, out var settled);
                settled!.ForEach(settle);
            })
            .Run();
    });

    private static Async<byte[]> LoadAvatar0(AvatarPicUrl source, int retries) =>
        EngineHttpClient.instance.GetBytes(source.url, source.logRequest).RecoverNetworkException(
            () => "Error loading avatar",
            failure => retries > 0 ? LoadAvatar0(source, retries - 1) : Async.FromException<byte[]>(failure));

    /// <summary>
    /// Each cache that joined a shared download saves the bytes for itself.
    /// </summary>
    private Async<byte[]> Load(AvatarPicUrl source) => cache.TryGetValue(source.url, out var cached)
        ? Async.FromResult(cached)
        : Download(source).AndThen(bytes => SaveToCache(source.url, bytes));

    private byte[] SaveToCache(string url, byte[] bytes)
    {
        // Two loads of one address through this cache both end here, and the check keeps its key
        // from being queued twice.
        if (!cache.ContainsKey(url))
        {
            // With room for two and A and B stored, adding C removes A. With a size of 0 the loop
            // stops at the empty queue, and the newest entry is still kept.
            while (cacheKeys.Count >= downloadCacheSize && cacheKeys.TryDequeue(out var oldest))
            {
                cache.Remove(oldest);
            }

            cacheKeys.Enqueue(url);
        }

        return cache[url] = bytes;
    }

    private sealed class Downloads
    {
        /// <summary>The addresses that failed all their attempts.</summary>
        public HashSet<string> failed { get; } = [];

        /// <summary>Those who wait for each download under way.</summary>
        public Dictionary<string, List<Waiter>> waiting { get; } = [];
    }

    private sealed record Waiter(Action<byte[]> onSuccess, Action<Exception> onError);
}
