namespace Vesperine.Admin;

/// <summary>An overlay with the memory in use. It collects the garbage every second, so that leaks stand out.</summary>
public sealed class MemoryStatsInfo : Component
{
    private readonly GUIScale guiScale = GUIScale.Default;

    public static void AddSelf() => Scene.Spawn<MemoryStatsInfo>();

    protected override void OnCreate()
    {
        Every(1, DoGcCollect, firstDelay: 1);
        AdmGui.Attach(Node, OnGui);
    }

    private static void DoGcCollect() => GC.Collect();

    private void OnGui()
    {
        if (AdmPopup.current is null)
        {
            guiScale.SetMatrix();
            Gui.Box(
                new Rect(300, 30, 300, 50),
                $"GC total mem: {Diagnostics.ManagedBytes / 1024}k, used heap size: {Diagnostics.UsedHeapBytes / 1024}k\n");
        }
    }
}
