namespace Vesperine.AppCore;

/// <summary>The line of a reward popup that shows its coins, and from which they fly when claimed.</summary>
public sealed class SmallReward : Component
{
    private Label text = null!;
    private App app = null!;
    private Reward? reward;

    public void Init(App app, Reward reward)
    {
        text.Text = $"{CoinsOf(reward)}<sprite=\"gold_single\" index=0>";
        this.app = app;
        this.reward = reward;
    }

    public void EnqueueFlyingAnimData(float delay) =>
        app.anim.EnqueueCoinsAndPlaySound(new SourceRectWithValueAnim(CoinsOf(reward), text, delay));

    protected override Node Build() => Ui.Stack(text = Ui.Heading());

    private static int CoinsOf(Reward? reward) => reward switch
    {
        ItemReward { itemId: ItemId.coin } coins => coins.count,
        ItemReward => throw new InvalidOperationException("Only coin reward is supported"),
        _ => throw new InvalidOperationException($"Unsupported reward: {reward}"),
    };
}
