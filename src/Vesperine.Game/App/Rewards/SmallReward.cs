/*
 * Shows a coin amount and later uses the same label as the starting point of the coin animation.
 * Build must have created the label before Init fills it, and Init must run before
 * EnqueueFlyingAnimData, which needs the stored app and reward.
 */
namespace Vesperine.AppCore;

/// <summary>The coin line of a reward popup, from which the coins fly when the player claims them.</summary>
public sealed class SmallReward : Component
{
    private Label text = null!;
    private App app = null!;
    private Reward reward = null!;

    public void Init(App app, Reward reward)
    {
        text.Text = $"{CoinsOf(reward)}<sprite=\"gold_single\" index=0>";
        this.app = app;
        this.reward = reward;
    }

    public void EnqueueFlyingAnimData(float delay) =>
        app.anim.EnqueueCoinsAndPlaySound(new SourceRectWithValueAnim(CoinsOf(reward), text, delay));

    protected override Node Build() => Ui.Stack(text = Ui.Heading(size: Theme.TitleSize));

    /// <summary>
    /// Init calls this first, so a reward other than coins throws before anything is shown or
    /// stored.
    /// </summary>
    private static int CoinsOf(Reward reward) => reward switch
    {
        ItemReward { itemId: ItemId.coin } coins => coins.count,
        ItemReward => throw new InvalidOperationException("Only coin reward is supported"),
        _ => throw new InvalidOperationException($"Unsupported reward: {reward}"),
    };
}
