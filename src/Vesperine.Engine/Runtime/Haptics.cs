namespace Vesperine.Engine;

/// <summary>Feedback that the hand feels. A desktop has nothing to shake, so it goes to the log.</summary>
public static class Haptics
{
    public static bool Enabled { get; set; } = true;

    public static void Play(HapticKind kind)
    {
        if (Enabled)
        {
            EngineLog.Info($"Haptic feedback: {kind}");
        }
    }
}
