namespace Vesperine.AppCore;

/// <summary>Notes the state in which an event's popup was last seen; null forgets it.</summary>
public sealed class HappeningPopupStoreLastPopupStateCommand(int happeningId, int? lastPopupState) : Command
{
    public override void Execute(App app) => app.player.happenings.Get(happeningId).lastPopupState = lastPopupState;

    public override (string name, string value)[] Args() =>
        [Arg("happeningId", happeningId), Arg("lastPopupState", lastPopupState)];
}
