/*
 * Builds a title ribbon between two fact panels and fills their labels from a session. Build
 * creates the labels and keeps them in fields, so UpdateHeader can run only after it, and may run
 * again for another session.
 */
using static Vesperine.Play.PlaySessionInfo;

namespace Vesperine.Play;

/// <summary>Says which level is coming, how it is played, and how much there is to find.</summary>
public sealed class BriefingHeader : Component
{
    private Label titleTxt = null!, sessionTypeTxt = null!;
    private Label pictureCounterTxt = null!, picturesTxt = null!, diffCounterTxt = null!, diffsTxt = null!;

    public void UpdateHeader(PlaySessionInfo sessionInfo)
    {
        titleTxt.Text = PlayUi.LevelTitle(sessionInfo);
        pictureCounterTxt.Text = $"{sessionInfo.picturesInRoundCount}";
        picturesTxt.Text = TextId.universal_numPictures.GetText();
        diffCounterTxt.Text = $"{sessionInfo.diffCount}";
        diffsTxt.Text = TextId.universal_numDiffs.GetText();
        // Only Knockout is tested for; the other session types share the cup title.
        var type = sessionInfo.sessionType == SessionType.Knockout ? TextId.briefingKnockout_title : TextId.briefingCup_title;
        sessionTypeTxt.Text = type.GetText();
    }

    protected override Node Build() => Ui.Row(
        Theme.Gap,
        Fact(Art.Play.pictures, pictureCounterTxt = Ui.Heading(size: 36), picturesTxt = Ui.Text(size: 18)),
        Ui.Column(-4, titleTxt = Ui.Ribbon(), sessionTypeTxt = Ui.Outlined(size: 30).Tinted(Theme.Gold)).Wide(420),
        Fact(Art.Play.differences, diffCounterTxt = Ui.Heading(size: 36), diffsTxt = Ui.Text(size: 18))).Aligned(Anchor.Top);

    /// <summary>
    /// The caller makes both labels and keeps them, so their text can change later without
    /// rebuilding the panel.
    /// </summary>
    private static Node Fact(Art icon, Label number, Label caption) => Ui.Panel(
        ButtonStyle.Paper.Face, new Insets(14, 4, 14, 12),
        Ui.Row(10, Ui.Sprite(icon, 64), Ui.Column(-8, caption, number).Offset(0, 5))).Sized(230, 92);
}
