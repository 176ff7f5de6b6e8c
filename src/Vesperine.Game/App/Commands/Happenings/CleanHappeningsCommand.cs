namespace Vesperine.AppCore;

/// <summary>Deletes the records of events that began long ago. It needs the definitions, to tell which still run.</summary>
public sealed class CleanHappeningsCommand : Command
{
    public const int daysFromActivate = 60;

    private static readonly Log log = Log.create<CleanHappeningsCommand>();

    public override void Execute(App app)
    {
        var now = ServerTime.GetUtcNow();
        foreach (var id in app.player.happenings.GetOldHappeningIds(daysFromActivate, now))
        {
            if (app.happeningModule.GetActiveHappenings(now, meta => meta.id == id).Any())
            {
                log.warn($"Trying to remove active happening {id}");
            }
            else
            {
                log.info($"Removed old data for happening {id}");
                app.player.happenings.Remove(id);
            }
        }
    }

    public override (string name, string value)[] Args() => NoArgs();
}
