/*
 * Shows a caption, a points text and a points sprite in one row; Build creates both labels, so Set
 * works only on a row that has been built.
 */
namespace Vesperine.Play;

/// <summary>One line of the session's score sheet.</summary>
public sealed class SessionScoreRow(float size) : Component
{
    public Label label { get; private set; } = null!;
    public Label score { get; private set; } = null!;

    public void Set(string caption, string points) => (label.Text, score.Text) = (caption, points);

    protected override Node Build() => Ui.Row(
        Theme.SmallGap,
        label = Ui.Text(size: size).Aligned(Anchor.Left).Flexible(),
        score = Ui.Heading(size: size),
        Ui.Sprite(Art.Play.points, size * 1.15f)).FillWidth();
}
