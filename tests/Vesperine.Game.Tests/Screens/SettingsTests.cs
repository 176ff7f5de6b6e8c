/*
 * Opens the settings popup and works it as a player would, then checks the stored settings, the
 * clipboard, the opened mail link and the nick. OpenSettings starts each test and hooks the
 * counter of language changes to the popup. Its two flags choose between the main screen and a
 * level, and whether the profile tab with the nick field is shown first.
 */
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

public sealed class SettingsTests : ScreenTest
{
    /// <summary>
    /// Raised by the handler that OpenSettings attaches.
    /// </summary>
    private int languageChanges;

    [Theory]
    [InlineData("lang-de", "okBtn", Lang.de, 1)]
    [InlineData("lang-en", "okBtn", Lang.en, 0)]
    [InlineData("lang-de", "LanguagePopup/closeBtn", Lang.en, 0)]
    public void APreviewedLanguageStaysOnlyWhenConfirmed(string flag, string button, Lang expected, int changes)
    {
        OpenSettings();
        host.Tap("langBtn");
        host.Tap("lang-ru");
        // The preview retitles the popup at once, before anything is confirmed.
        Assert.Equal("Язык", TextOf("LanguagePopup/titleText"));

        host.Tap(flag);
        host.Tap(button);
        // Going back to English after the Russian preview counts no change, even when confirmed,
        // and closing the popup drops the preview. Only confirming German raises the event, once.
        Assert.Equal((expected, expected, changes), (NLS.currentLang, player.settings.lang, languageChanges));
    }

    [Fact]
    public void DuringALevelThereIsNoLanguageOrFacebookButton()
    {
        OpenSettings(openFromMain: false);
        Assert.False(Shows("langBtn") || Shows("facebookBtn"));
        host.Tap("musicSwitch");
        // One tap on the music switch mutes the music and leaves the sounds as they were.
        Assert.Equal((true, false, false), (player.settings.musicMuted, player.settings.soundsMuted, Sounds.IsMusicEnabled));
    }

    [Fact]
    public void TheFifthTapOnTheVersionRevealsTheDeviceId()
    {
        OpenSettings();
        for (var taps = 1; taps <= 5; taps++)
        {
            host.Tap("versionBtn");
            host.Tap("copyUserIdBtn");
            // The first four copies give the user id; from the fifth tap on the version the same
            // button copies the device id.
            Assert.Equal(taps < 5 ? TestApp.UserId : Device.Id, host.Clipboard);
        }
    }

    [Fact]
    public void TheSupportMailNamesThePlayerAndTheDevice()
    {
        OpenSettings();
        host.Tap("supportBtn");
        // The mail text is percent-encoded in the link, so it is decoded before the comparison.
        // Single also proves that one tap opened one link.
        var mail = Uri.UnescapeDataString(Assert.Single(host.OpenedUrls));
        Assert.Contains($"body=\nUserId: tester\nDeviceId: {Device.Id}\nVersion: 1.0.0\nPlatform: ", mail);
        Assert.EndsWith($"\n\n{TextId.support_email_body.GetText()}\n\n", mail);
    }

    [Fact]
    public void ANickThatIsStillBeingTypedIsStoredWhenThePopupCloses()
    {
        player.social.nick = null;
        OpenSettings(openProfileTab: true);
        host.Tap("nickInput");
        host.Type("Wren");
        // Closes without Enter, so the text is still being edited when the popup goes.
        host.Tap("closeBtn");
        host.Wait(1);
        Assert.Equal("Wren", player.social.nick);
    }

    /// <summary>
    /// Typed text is trimmed and cut to 12 characters, as in "Wilhelmina F"; blank text leaves the
    /// old nick. A longer nick that is already stored stays whole until something is typed, though
    /// the field shows only its first 12 characters.
    /// </summary>
    [Theory]
    [InlineData("Poppy", "  Wren ", "Wren", "Wren")]
    [InlineData("Poppy", "", "Poppy", "Poppy")]
    [InlineData("Poppy", "   ", "Poppy", "Poppy")]
    [InlineData("Poppy", "Wilhelmina Featherstonehaugh", "Wilhelmina F", "Wilhelmina F")]
    [InlineData("Wilhelmina Featherstonehaugh", null, "Wilhelmina Featherstonehaugh", "Wilhelmina F")]
    [InlineData("Wilhelmina Featherstonehaugh", "Ann", "Ann", "Ann")]
    public void ATypedNickIsTrimmedAndLimitedAndAnEmptyOneIsNotStored(string stored, string? typed, string nick, string shown)
    {
        player.social.nick = stored;
        OpenSettings(openProfileTab: true);
        host.Tap("nickInput");
        // Null means that the field is confirmed untouched, while an empty string clears it first.
        if (typed is not null)
        {
            host.Press(Key.SelectAll);
            host.Press(Key.Backspace);
            host.Type(typed);
        }

        host.Press(Key.Enter);
        var field = host.FindAll("nickInput").Single().Get<TextField>()!;
        Assert.Equal((nick, shown), (player.social.nick, field.Text));
    }

    /// <summary>
    /// The handler is attached after Open returns, so only changes made once the popup is open are
    /// counted.
    /// </summary>
    private void OpenSettings(bool openFromMain = true, bool openProfileTab = false) =>
        Open(PopupWrapper.Create<SettingsPopup>().Init(app, openFromMain, openProfileTab))
            .onLangChanged += () => languageChanges++;
}
