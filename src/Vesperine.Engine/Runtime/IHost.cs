namespace Vesperine.Engine;

/// <summary>What a stage needs from the window, or from whatever stands in for one.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    bool FullScreen { get; set; }

    /// <summary>Whether the address was handed over to something that can open it.</summary>
    bool OpenUrl(string url);

    void Quit();

    /// <summary>Called between screens, behind a loading screen: a host that has its process to itself gives memory back.</summary>
    void ReclaimMemory();
}
