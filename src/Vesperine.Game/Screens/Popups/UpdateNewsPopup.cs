using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>What the popups before and after an update share: a text and a picture that come from the server.</summary>
public abstract class UpdateNewsPopup : WrappedPopup
{
    private Label titleTxt = null!, mainTxt = null!;
    private Image image = null!;

    protected UpdateNewsPopup() => log = Log.create(GetType().Name);

    protected Log log { get; }

    /// <param name="picture">Shown when the server names no picture of its own.</param>
    protected Node News(Art picture, params Node?[] controls) =>
        Ui.Dialog(width: 620, titleTxt = Ui.Ribbon(),
            [Ui.Vignette(image = Ui.Sprite(picture).Fill(12)), mainTxt = Ui.Paragraph(), .. controls]);

    protected void ShowNews(TextId0 title, UpdateTextImageDto news)
    {
        titleTxt.Text = title.GetText();
        var text = NLS.GetTextFromHashtable(news.localizedText);
        if (text is null)
        {
            log.warn($"No EN text in {news.GetType().Name}.localizedText");
        }

        mainTxt.Text = text ?? "";
        if (!string.IsNullOrEmpty(news.imageUrl))
        {
            Node.Add<SimpleTextureLoader>().DownloadImage(news.imageUrl, image.Hidden());
        }
    }
}
