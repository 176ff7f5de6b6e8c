namespace Vesperine.AppCore;

/// <summary>The step of the start-up that depends on the platform. The renderer always clips, so it needs no setting up.</summary>
public static class PlatformMagic
{
    public static void Init() => WebGLLogger.Init();
}
