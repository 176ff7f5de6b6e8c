// Provisional.
namespace Vesperine.AppCore;

public sealed class SmallReward : Component
{
    private Label label = null!;
    private App app = null!;
    private int count;

    public void Init(App app, Reward reward)
    {
        this.app = app;
        count = ((ItemReward)reward).count;
        label.Text = $"{count}<sprite=\"gold_single\" index=0>";
    }

    public void EnqueueFlyingAnimData(float delay) => app.anim.EnqueueCoinsAndPlaySound(new(count, Node, delay));

    protected override Node Build() => Ui.Stack(label = Ui.Heading());
}
