/*
 * Overwrites the stored segment, the largest coin product and the refresh time together, then
 * raises the change event, so listeners find the new values.
 */
namespace Vesperine.AppCore;

/// <summary>Stores the answer of the segmentation service.</summary>
public sealed class SetPlayerSegmentCommand(
    PlayerSegmentation.PlayerSegment playerSegment,
    int maxCoinsProduct,
    DateTimeOffset now) : Command
{
    public override void Execute(App app)
    {
        var segmentation = app.player.segmentation;
        segmentation.playerSegment = playerSegment;
        segmentation.maxCoinsProduct = maxCoinsProduct;
        segmentation.lastRefreshTime = now;
        UIEventManager.OnEvent(new PlayerSegmentChangedEvent());
    }

    public override (string name, string value)[] Args() => [Arg("playerSegment", playerSegment)];

    /// <summary>
    /// Adds the time of the answer, which Args leaves out, in round-trip format.
    /// </summary>
    public override string ToString() => $"CommandName: {GetType()} playerSegment: {playerSegment}, now: {now:O}";
}
