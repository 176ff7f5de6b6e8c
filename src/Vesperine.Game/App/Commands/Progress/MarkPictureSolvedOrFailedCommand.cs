namespace Vesperine.AppCore;

/// <summary>Counts a finished picture and moves on to the next one of the stream.</summary>
public sealed class MarkPictureSolvedOrFailedCommand(bool solved, PicIndex picIndex) : Command
{
    public override void Execute(App app)
    {
        var progress = app.player.progress;
        progress.current = app.pictureManager.GetNextPicIndexAndClearLevels(picIndex);
        if (solved)
        {
            progress.picCounters.solved++;
        }
        else
        {
            progress.picCounters.failed++;
        }
    }

    public override (string name, string value)[] Args() => [Arg("solved", solved), Arg("picIndex", picIndex)];
}
