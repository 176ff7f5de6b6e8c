namespace Vesperine.Commerce;

/// <summary>Sits beside an avatar's image and frees the texture that was decoded for it, once that is replaced or gone.</summary>
public sealed class SpriteCleaner : Component
{
    private Sprite? sprite;

    /// <summary>What the image was last asked to show. A download of anything else has come too late.</summary>
    public AvatarPic? wanted { get; set; }

    /// <summary>Takes charge of the image's current sprite.</summary>
    public static void CreateFor(Image image)
    {
        var cleaner = image.Node.GetOrAdd<SpriteCleaner>();
        cleaner.sprite?.Texture?.Dispose();
        cleaner.sprite = image.Sprite;
    }

    protected override void OnDestroy() => sprite?.Texture?.Dispose();
}
