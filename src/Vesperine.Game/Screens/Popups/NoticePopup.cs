namespace Vesperine.Screens;

/// <summary>A picture, a text and one button, which is the only way out.</summary>
public abstract class NoticePopup : WrappedPopup
{
    private Label titleText = null!, mainText = null!;

    protected Node Notice(Node picture, BtnText button) =>
        Ui.Dialog(width: 580, titleText = Ui.Ribbon(), Ui.Vignette(picture), mainText = Ui.Paragraph(), button);

    protected void SetTexts(TextId0 title, TextId0 main)
    {
        titleText.Text = title.GetText();
        mainText.Text = main.GetText();
    }
}
