using Vesperine.AppCore;

namespace Vesperine.Commerce;

/// <summary>Puts avatars into images, and remembers the last few downloads.</summary>
public sealed class AvatarCache(int downloadCacheSize)
{
    private const int Retries = 3;
    private const float FadeSeconds = 0.15f;

    private static readonly Log log = Log.create(nameof(AvatarCache));

    private readonly Dictionary<string, byte[]> cache = [];
    private readonly Queue<string> cacheKeys = new();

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
        cleaner.wanted = avatarPic;
        switch (avatarPic)
        {
            case AvatarPicResource resource:
                image.Sprite = resource.art.Load();
                ShowLoading(false);
                break;
            case AvatarPicFile file:
                ShowBytes(image, File.ReadAllBytes(file.path));
                ShowLoading(false);
                break;
            case AvatarPicUrl source:
                image.Sprite = hideWhileLoad == null ? null : image.Sprite;
                ShowLoading(true);
                LoadAvatar0(source, Retries).AndThen(OnDownloaded).RecoverWith(DropNetworkFailure).Run();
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

    private Async<byte[]> LoadAvatar0(AvatarPicUrl source, int retries) => cache.TryGetValue(source.url, out var cached)
        ? Async.FromResult(cached)
        : EngineHttpClient.instance.GetBytes(source.url, source.logRequest)
            .AndThen(bytes => SaveToCache(source.url, bytes))
            .RecoverNetworkException(
                () => "Error loading avatar",
                failure => retries > 0 ? LoadAvatar0(source, retries - 1) : Async.FromException<byte[]>(failure));

    private byte[] SaveToCache(string url, byte[] bytes)
    {
        if (!cache.ContainsKey(url))
        {
            while (cacheKeys.Count >= downloadCacheSize && cacheKeys.TryDequeue(out var oldest))
            {
                cache.Remove(oldest);
            }

            cacheKeys.Enqueue(url);
        }

        return cache[url] = bytes;
    }
}
