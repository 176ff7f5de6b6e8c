namespace Vesperine.Screens;

/// <summary>Small parts that several of these screens are built from.</summary>
internal static class ScreenParts
{
    /// <summary>The green mark on whatever is chosen or done.</summary>
    public static Node Tick() =>
        Ui.Sprite(ButtonStyle.Go.RoundFace).Sized(38, 40).Holding(Ui.Sprite("Icons/check", 24).Offset(0, -2));

    /// <summary>A caption and an amount of coins, side by side on a sunken strip.</summary>
    public static Node RewardStrip(Label caption, Node reward) =>
        Ui.Panel(Shapes.Well, new Insets(24, 8), Ui.Row(Theme.Gap, caption, reward));
}
