namespace Vesperine.Screens;

/// <summary>Tells the player that progress can't be saved, and offers to quit.</summary>
[UsePrefab("Popup/DiskIsFullPopup")]
public sealed class DiskIsFullPopup : NoticePopup
{
    private BtnText exitBtn = null!;

    /// <summary>Every failed write asks for the popup, so one that is already open is reused.</summary>
    public static DiskIsFullPopup Show()
    {
        if (Scene.Find<DiskIsFullPopup>() is { } open)
        {
            return open;
        }

        var popup = PopupWrapper.Create<DiskIsFullPopup>().Init();
        popup.StartTask();
        return popup;
    }

    public DiskIsFullPopup Init()
    {
        SetTexts(TextId.diskIsFull_title, TextId.diskIsFull_text);
        exitBtn.text = TextId.universal_button_exit.GetText();
        exitBtn.onClick += Device.Quit;
        LoadingScreen.ShowApp();
        Initialized();
        return this;
    }

    protected override Node Build() => Notice(Ui.Sprite(Art.Icons.disk, 140), exitBtn = Ui.Button(ButtonStyle.Close));
}
