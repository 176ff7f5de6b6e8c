namespace Vesperine.AppCore;

/// <summary>The step of the start-up that depends on the platform.</summary>
public static class PlatformMagic
{
    public static void Init() => WebGLLogger.Init();
}
