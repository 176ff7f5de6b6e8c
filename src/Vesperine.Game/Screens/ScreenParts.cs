namespace Vesperine.Screens;

/// <summary>Small parts that several of these screens are built from.</summary>
internal static class ScreenParts
{
    /// <summary>A caption and an amount of coins, side by side on a sunken strip.</summary>
    public static Node RewardStrip(Label caption, Node reward) =>
        Ui.Panel(Shapes.Well, new Insets(24, 8), Ui.Row(Theme.Gap, caption, reward));
}
