namespace Vesperine.AppCore;

/// <summary>Ends the process, so that the next start loads the player afresh.</summary>
public sealed class RestartState(App app) : BaseState(app)
{
    protected override void OnEnter()
    {
        foreach (var frame in Scene.FindAll<PopupWrapper>(includeInactive: true).ToList())
        {
            frame.Node.Destroy();
        }

        Device.Quit();
    }
}
