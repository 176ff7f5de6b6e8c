namespace Vesperine.Play;

/// <summary>What the player stands to win. It lays itself out for however many rows are set.</summary>
public sealed class DoNotGiveUpTable : Component
{
    private static readonly Art[] icons =
        [Art.Play.points, Art.Icons.star, Art.Play.piece, Art.Piggy.bank, Art.BraceletIcons.gem0];

    private DoNotGiveUpLostRow[] rows = [];

    public enum RowType
    {
        score = 0,
        stars = 1,
        collections = 2,
        piggy = 3,
        bracelet = 4,
    }

    /// <summary>Shows a row, unless there is nothing of it to win.</summary>
    public void SetRow(RowType rowType, int value, Sprite? sprite = null)
    {
        if (value <= 0)
        {
            return;
        }

        var row = rows[(int)rowType];
        row.Node.Active = true;
        row.txt.Text = $"{value}";
        row.icon.Sprite = sprite ?? row.icon.Sprite;
    }

    public void Clear() => Array.ForEach(rows, row => row.Hidden());

    protected override Node Build()
    {
        rows = Array.ConvertAll(icons, icon => Make(new DoNotGiveUpLostRow(icon)));
        return Ui.Row(12, [.. rows]);
    }
}
