namespace Vesperine.World;

/// <summary>The balloon over the harvest button that tells what a harvest brings; it only holds its text and its fade.</summary>
public sealed class HarvestNowBtnScoreBalloon : Component
{
    public Label text { get; private set; } = null!;

    /// <summary>The balloon with its text, faded as one.</summary>
    public Node selfGroup => Node;

    protected override Node Build()
    {
        text = Ui.Outlined(size: 24).Sized(120, 34);
        return Ui.Stack(text.Node).Sized(120, 34);
    }
}
