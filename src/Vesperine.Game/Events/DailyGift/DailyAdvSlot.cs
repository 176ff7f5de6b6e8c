namespace Vesperine.Events;

/// <summary>A day's slot that stands for a video's reward. The daily gift's row has none at present.</summary>
public sealed class DailyAdvSlot : Component
{
    private Label label = null!, reward = null!;

    public void SetData(int dayNum, int coins)
    {
        label.Text = TextId.universal_dayNumWrap.GetText(dayNum);
        reward.Text = $"{coins}";
    }

    protected override Node Build() =>
        Ui.Panel(
            Shapes.Card, 8, label = Ui.Paragraph(size: Theme.SmallSize), Ui.Sprite(Art.Icons.video, 44), reward = Ui.Heading())
            .Sized(112, 160);
}
