namespace Vesperine.Play;

/// <summary>The parts that the views of a play session share.</summary>
internal static class PlayUi
{
    public static Label Ribbon(TextId0 title)
    {
        var ribbon = Ui.Ribbon();
        ribbon.Text = title.GetText();
        return ribbon;
    }

    /// <summary>A gold button with a caption and a price in coins.</summary>
    public static Btn PricedButton(TextId0 caption, int price, Art? icon = null) => Ui.Raised(
        new Btn(), ButtonStyle.Spend,
        Ui.Row(10, icon == null ? null : Ui.Sprite(icon, 44), Ui.Outlined(caption.GetText(), 28), Price(price, 28)))
        .AtLeast(220, Theme.ButtonHeight);

    public static Node Price(int coins, float size) =>
        Ui.Row(4, Ui.Sprite(Art.Icons.coin, size * 1.2f), Ui.Outlined($"{coins}", size));

    /// <summary>Pennants strung across the top of the window.</summary>
    public static Node Bunting() =>
        Ui.Row(-2, [.. Enumerable.Range(0, 8).Select(_ => Ui.Sprite(Art.Play.bunting).Node)]).At(Anchor.Top, 0, -14).Floating();

    /// <summary>Laurels at either side of whatever is <paramref name="span"/> wide.</summary>
    public static Node Wreath(float span, float height) => Ui.Stack(
        Ui.Sprite(Art.Play.laurel, height).Offset(-span / 2, 0),
        Ui.Stack(Ui.Sprite(Art.Play.laurel, height)).Offset(span / 2, 0).Mirrored()).Floating();

    public static string LevelTitle(PlaySessionInfo session) => TextId.universal_levelNum.GetText(session.levelId).Capitalize();
}
