/*
 * Fetches a picture over HTTP in a routine and shows it in the given image. The component owns one
 * downloaded texture at a time and remembers which image shows it. Release ends that ownership,
 * whether a newer picture arrives or the component is disabled or destroyed.
 */
using System.Collections;

namespace Vesperine.Framework;

/// <summary>Downloads a picture into an image, and frees it when its node is hidden.</summary>
public sealed class SimpleTextureLoader : Component
{
    private const float SharpBias = -0.5f;

    private Texture? texture;
    private Image? shownIn;

    public Routine DownloadImage(string imageUrl, Image? image) => StartRoutine(Download(imageUrl, image));

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private IEnumerator Download(string imageUrl, Image? image)
    {
        var call = Http.Send(new HttpRequest(imageUrl));
        yield return call;

        if (call.Response.IsSuccess && Texture.TryDecode(call.Response.Bytes) is { } downloaded)
        {
            // Must come before the fields are overwritten, or the previous texture would lose its
            // only owner here and not be disposed.
            Release();
            downloaded.MipMapBias = SharpBias;
            (texture, shownIn) = (downloaded, image);
            image?.Sprite = Sprite.FromTexture(downloaded);
        }
        else
        {
            EngineLog.Warn($"Unable to load image: {call.Response.Error ?? "not a picture"}");
        }

        // Reached after a failed download too, so the image's node is activated either way.
        image?.Node.Active = true;
        image?.Fit = ImageFit.Contain;
    }

    private void Release()
    {
        // The image may have been given another sprite since; only a sprite that still uses this
        // texture is cleared.
        if (texture != null && shownIn?.Sprite?.Texture == texture)
        {
            shownIn.Sprite = null;
        }

        texture?.Dispose();
        texture = null;
    }
}
