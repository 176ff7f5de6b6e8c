namespace Vesperine.AppCore;

/// <summary>Brings a record that an older client wrote up to the running version.</summary>
public sealed class MigrateCommand(Version oldVer, Version curVer) : Command
{
    private static readonly Log log = Log.create<MigrateCommand>();

    public override void Execute(App app)
    {
        log.info($"Migrating the record from {oldVer} to {curVer}");
        app.player.version = curVer;
    }

    public override (string name, string value)[] Args() => [Arg("oldVer", oldVer), Arg("curVer", curVer)];
}
