namespace Vesperine.Screens;

/// <summary>A turning flower that blocks the game until whoever opened it closes it.</summary>
[UsePrefab("Popup/LoadingPopup")]
public sealed class LoadingPopup : WrappedPopup
{
    public static LoadingPopup CreateAndShow()
    {
        var popup = PopupWrapper.Create<LoadingPopup>().Init();
        popup.StartTask();
        return popup;
    }

    public LoadingPopup Init()
    {
        Initialized();
        return this;
    }

    protected override Node Build() =>
        Ui.Column(Theme.Gap, Ui.Sprite(Art.Screens.spinner, 120).Spinning(2.5f), Ui.Outlined(TextId.universal_loading.GetText()));
}
