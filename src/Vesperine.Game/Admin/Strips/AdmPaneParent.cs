namespace Vesperine.Admin;

/// <summary>What a strip needs to know of the screen or popup that it belongs to.</summary>
public interface AdmPaneParent
{
    event Action? onFinish;

    bool IsRunning();
}
