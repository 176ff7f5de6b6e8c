namespace Vesperine.Framework;

/// <summary>The colours of a raised face. Green goes on, gold spends, blue is neutral, red closes.</summary>
public sealed class ButtonStyle
{
    public static readonly ButtonStyle Go = new("#9BDB55", "#58B038", "#3B8428");
    public static readonly ButtonStyle Spend = new("#FFD95E", "#F5A02E", "#C9741B");
    public static readonly ButtonStyle Neutral = new("#74C3EE", "#3F92CF", "#2A6A9E");
    public static readonly ButtonStyle Close = new("#F27A6B", "#DB4C41", "#A8352D");
    public static readonly ButtonStyle Violet = new("#BE94E0", "#9160BB", "#6B4392");
    public static readonly ButtonStyle Paper = new("#FFF8E6", "#F6E3BC", "#CDB482");
    public static readonly ButtonStyle Disabled = new("#DDD0B6", "#BDAD90", "#97866A");

    private ButtonStyle(string top, string bottom, string lip)
    {
        Color light = Color.Hex(top), dark = Color.Hex(bottom), edge = Color.Hex(lip);
        Face = Shapes.Raised(light, dark, edge, Theme.Radius);
        RoundFace = Shapes.Raised(light, dark, edge, Shapes.FullyRound);
    }

    /// <summary>Also serves as a card: <c>Ui.Panel(ButtonStyle.Paper.Face, ...)</c>.</summary>
    public Sprite Face { get; }

    public Sprite RoundFace { get; }
}
