using Vesperine.Engine;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>
/// The window in which a stand-in asks the player what a real service would. It says on its face that it is simulated.
/// </summary>
[UsePrefab("Desktop/SimulationDialog")]
public sealed class SimulationDialog : WrappedPopup
{
    private static readonly Sprite tag = Shapes.Rounded(Theme.Dusk, Theme.Night, Shapes.FullyRound, Theme.Ink);

    private Label titleTxt = null!, subjectTxt = null!, noteTxt = null!;
    private Image picture = null!;
    private BtnText confirmBtn = null!, cancelBtn = null!;
    private bool confirmed;

    /// <summary>Shows the question above all else. The answer comes after the dialog has closed.</summary>
    public static void Ask(Question question, Action<bool> onAnswer) =>
        PopupWrapper.Create<SimulationDialog>().Init(question, onAnswer).StartTask();

    protected override Node Build() =>
        Ui.Dialog(580, titleTxt = Ui.Ribbon(),
            Ui.Panel(tag, new Insets(22, 5), Ui.Outlined(TextId.simulated_tag.GetText(), Theme.SmallSize)),
            Ui.Panel(Shapes.Well, new Insets(18, 14),
                Ui.Row(Theme.Margin,
                    picture = Ui.Sprite().Sized(140, 120),
                    subjectTxt = Ui.Heading().Wrapping().Sized(300, 120))),
            noteTxt = Ui.Paragraph(size: 22),
            Ui.Row(Theme.Gap,
                cancelBtn = Ui.Button(ButtonStyle.Neutral).Sized(210, Theme.ButtonHeight),
                confirmBtn = Ui.Button(ButtonStyle.Go).Sized(270, Theme.ButtonHeight)));

    private SimulationDialog Init(Question question, Action<bool> onAnswer)
    {
        wrapper.OnLayer(Layer.Popups + 1);
        titleTxt.Text = question.Title;
        picture.Sprite = question.Art.Load();
        subjectTxt.Text = question.Subject;
        noteTxt.Text = question.Note;
        confirmBtn.text = question.Confirm;
        cancelBtn.text = TextId.universal_button_cancel.GetText();
        cancelBtn.Node.Active = question.CanCancel;

        confirmBtn.onClick += () => confirmed = true;
        confirmBtn.onClick += HideAndClose;
        cancelBtn.onClick += HideAndClose;
        onFinish += () => onAnswer(confirmed);
        Initialized();
        return this;
    }

    /// <summary>What the dialog shows; all but the art are finished texts.</summary>
    public sealed record Question(string Title, Art Art, string Subject, string Note, string Confirm, bool CanCancel = true);
}
