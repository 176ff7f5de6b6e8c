/*
 * Opens each popup in turn in four languages and window shapes and checks that nothing is cut off
 * or overflows. The player is prepared first so that the popups have something to show, then
 * Popups supplies functions that create them, and each is measured and closed before the next. The
 * news for the update popups is static state, set by Popups and cleared at the end. A popup added
 * to the list is covered in every language and window.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Play;
using Vesperine.Screens;
using static Vesperine.Screens.TextMessagePopup;

namespace Vesperine.Game.Tests.Screens;

public sealed class LayoutTests : ScreenTest
{
    [Theory]
    [InlineData(Lang.en, 1280, 720)]
    [InlineData(Lang.ru, 1024, 768)]
    [InlineData(Lang.de, 2560, 1080)]
    [InlineData(Lang.fr, 1280, 720)]
    public void EveryPopupFitsTheWindowAndEveryTextItsLabel(Lang lang, int width, int height)
    {
        // The language and the window size are set before any popup exists, so each one is laid
        // out for them from the start.
        NLS.SetLang(player.settings.lang = lang);
        host.Resize(width, height);
        player.lives.ContextNow().RemoveOneLife();
        // One finished collection, one full but unclaimed and one just begun bring different
        // states of the collection popup under test.
        player.collections.SetFinished(1);
        player.collections.AddProgress(2, CollectionMetas.GetOrFail(2).pieces);
        player.collections.AddProgress(3, 2);
        foreach (var (index, create) in Popups().Index())
        {
            var popup = Open(create());
            var bounds = popup.Node.ScreenRect;
            // The upper left corner must lie in the safe area, while the lower edge is held only
            // to the window's height.
            Assert.True(Display.SafeArea.Contains(bounds.Position) && bounds.Bottom <= Display.Size.Y, $"{popup} is cut off");
            // Compares the texts themselves, so a failure names the labels that are too long.
            Assert.Empty(popup.Node.FindAll<Label>().Where(label => label.Overflows).Select(label => label.Text));
            popup.HideAndClose();
            // Gives the closing popup time to leave before the next one opens.
            host.Wait(0.4);
        }

        // Clears the static reward data so that it does not reach other tests.
        AppUpdateRewardPopup.SetAfterUpdate(null);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// Returns functions and not popups, since building them all at once would put them on screen
    /// together.
    /// </summary>
    private Func<WrappedPopup>[] Popups()
    {
        // Only English text is given, so it is what the update popups have to work with in every
        // language.
        Dictionary<string, string> news = new() { ["en"] = "New gardens, new pictures and plenty of small improvements." };
        // Has to be set before the reward popup is created, which takes no news of its own.
        AppUpdateRewardPopup.SetAfterUpdate(new() { localizedText = news, rewards = [RewardDto.CoinReward(50)] });
        return
        [
            () => PopupWrapper.Create<ShopPopup>().Init(app, ShopUiContext.test),
            () => PopupWrapper.Create<CollectionPopup>().Init(app),
            () => PopupWrapper.Create<SettingsPopup>().Init(app, openFromMain: true, openProfileTab: false),
            () => PopupWrapper.Create<SettingsPopup>().Init(app, openFromMain: true, openProfileTab: true),
            () => PopupWrapper.Create<LanguagePopup>().Init(app),
            () => PopupWrapper.Create<NoLivesPopup>().Init(app),
            () => PopupWrapper.Create<RankMedalPopup>().Init(app, allowClose: false),
            () => PopupWrapper.Create<RateUsPopup>().Init(app),
            () => PopupWrapper.Create<AppUpdatePopup>().Init(new InitUpdatePopupDto { localizedText = news }),
            () => PopupWrapper.Create<AppUpdateRewardPopup>().Init(app),
            () => PopupWrapper.Create<AppRestartPopup>().Init(app, RestartClientAlertCommand.ReasonCode.FacebookSync),
            () => PopupWrapper.Create<ConnectionErrorPopup>().Init(() => { }),
            () => PopupWrapper.Create<DiskIsFullPopup>().Init(),
            () => PopupWrapper.Create<TextMessagePopup>().Init(news["en"], ButtonType.Yes | ButtonType.No | ButtonType.Continue),
            () => PopupWrapper.Create<LoadingPopup>().Init(),
        ];
    }
}
