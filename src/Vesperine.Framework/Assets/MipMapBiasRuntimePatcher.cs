/*
 * Writes one mip bias into the textures that the scene's images show, inactive images included.
 * Init finds or spawns the component and only stores the bias; the writing waits for OnUpdate,
 * which compares it with the last bias applied. Either flag asks for one extra pass and is cleared
 * as it is served.
 */
namespace Vesperine.Framework;

/// <summary>
/// Keeps the sharpness of the textures on the stage at one bias. Drawings need none: they are rasterised for the size shown.
/// </summary>
public sealed class MipMapBiasRuntimePatcher : Component
{
    /// <summary>
    /// Differs from the default bias, so the first update patches. A reset writes this same value.
    /// </summary>
    private const float NeverApplied = -100;

    private float prev_mipMapBias = NeverApplied;

    public float mipMapBias { get; set; } = -0.5f;

    public bool patchAllTextures { get; set; }

    public bool resetForAllTextures { get; set; }

    private static IEnumerable<Sprite> textureSprites => Scene.FindAll<Image>(includeInactive: true)
        .Select(image => image.Sprite)
        .OfType<Sprite>()
        .Where(sprite => sprite.Texture != null)
        .Distinct();

    public static void Init(float mipMapBias) =>
        (Scene.Find<MipMapBiasRuntimePatcher>() ?? Scene.Spawn<MipMapBiasRuntimePatcher>()).mipMapBias = mipMapBias;

    protected override void OnUpdate()
    {
        if (mipMapBias != prev_mipMapBias || patchAllTextures)
        {
            prev_mipMapBias = mipMapBias;
            patchAllTextures = false;
            Patch(mipMapBias);
        }

        // Comes after the patch, so a reset asked for in the same update has the last word.
        if (resetForAllTextures)
        {
            resetForAllTextures = false;
            Patch(NeverApplied);
        }
    }

    private static void Patch(float bias)
    {
        foreach (var sprite in textureSprites)
        {
            sprite.Texture!.MipMapBias = bias;
            EngineLog.Info($"Patch mipMapBias to {bias} for texture: {sprite.Name}.");
        }
    }
}
