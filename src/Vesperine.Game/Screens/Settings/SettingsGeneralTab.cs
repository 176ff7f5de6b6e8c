/*
 * Fills the general settings page and turns its taps into commands or calls to the device. Build
 * creates the controls; Init then sets their texts from the player's data and attaches the
 * handlers, so a second call would attach them twice. The music and sound switches take effect at
 * once and are stored by commands, while a tap on the language is only passed on through onLang.
 * The two id labels serve double duty: enough taps on the version replace the user id with the
 * device id.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>Sound, language, the social account, and what the support team needs to know.</summary>
public sealed class SettingsGeneralTab : Tab
{
    private const int TapsForDeviceId = 5;

    private Label musicText = null!, soundText = null!, langText = null!;
    private Label userIdTitleText = null!, userIdText = null!, versionLabelText = null!, versionText = null!;
    private Switch musicSwitch = null!, soundSwitch = null!;
    private Btn langBtn = null!, copyUserIdBtn = null!, versionBtn = null!;
    private BtnText supportBtn = null!, privacyPolicyBtn = null!;
    private Node langRow = null!;
    private Image langImg = null!;
    private FacebookBtn facebookBtn = null!;
    private App app = null!;
    /// <summary>
    /// Not reset while the tab lives, so the taps need not follow each other quickly.
    /// </summary>
    private int versionTaps;

    public event Action? onLang;

    public void Init(App app, bool openFromMain)
    {
        this.app = app;
        InitSwitches();
        langText.Text = TextId.universal_language.GetText();
        // Has to be settled in Init, because SettingsPopup measures the page right after it and a
        // hidden row makes the page shorter.
        langRow.Active = openFromMain;
        langImg.Sprite = LangIcons.LoadIcon(app.player.settings.lang);
        langBtn.onClick += () => onLang?.Invoke();
        facebookBtn.Init(app);

        userIdTitleText.Text = TextId.settings_userId.GetText();
        userIdText.Text = app.player.userId;
        // Reads the label when tapped, so once the device id has been revealed, that is what gets
        // copied.
        copyUserIdBtn.onClick += () => Device.Clipboard = userIdText.Text;
        versionLabelText.Text = TextId.universal_version.GetText();
        versionText.Text = Constants.clientVersion.ToString();
        versionBtn.onClick += OnVersionTap;

        supportBtn.text = TextId.settings_support.GetText();
        supportBtn.onClick += OnSupportMailto;
        privacyPolicyBtn.Node.Active = !Platform.isIg;
        privacyPolicyBtn.text = TextId.settings_privacyPolicy.GetText();
        privacyPolicyBtn.onClick += () => Device.OpenUrl(Constants.privacyPolicyUrl);
    }

    protected override Node Build()
    {
        const float small = 17;
        // The version row is a button without sound or hand cursor, so it looks like plain text
        // although it counts taps.
        versionBtn = Ui.Row(6, versionLabelText = Ui.Text(size: small), versionText = Ui.Text(size: small))
            .Faded(0.7f).Add(new Btn { playSound = false, ShowsHand = false });
        return Ui.Column(12,
                Ui.Panel(Shapes.Well, new Insets(22, 8),
                        Setting(Art.Screens.music, musicText = Ui.Heading(size: 26), musicSwitch = Make<Switch>()),
                        Setting(Art.Screens.sound, soundText = Ui.Heading(size: 26), soundSwitch = Make<Switch>()),
                        langRow = Setting(Art.Screens.globe, langText = Ui.Heading(size: 26),
                            langBtn = Ui.Tappable(langImg = Ui.Sprite().Tall(52))))
                    .FillWidth(),
                facebookBtn = FacebookBtn.Create(),
                Ui.Row(Theme.Gap, supportBtn = LinkButton(), privacyPolicyBtn = LinkButton()),
                Ui.Column(0,
                    Ui.Row(Theme.SmallGap,
                        userIdTitleText = Ui.Text(size: small).Faded(0.7f),
                        userIdText = Ui.Text(size: small).AsLiteral(),
                        copyUserIdBtn = Ui.Tappable(Ui.Sprite(Art.Screens.copy, 34))),
                    versionBtn))
            .Fill();

        static Node Setting(Art icon, Label caption, Node control) =>
            Ui.Row(Theme.Gap, Ui.Sprite(icon, 44), caption, Ui.Spacer(), control).Tall(54).FillWidth();

        static BtnText LinkButton()
        {
            var button = Ui.Button(ButtonStyle.Violet).AtLeast(0).Sized(300, 58);
            button.buttonText.FontSize = 22;
            return button;
        }
    }

    private void InitSwitches()
    {
        musicText.Text = TextId.settings_music.GetText();
        // The settings store "muted" and the switch shows "on", so the value is inverted here and
        // again in the command: musicMuted true gives a switch that is off, and switching it on
        // sends false.
        musicSwitch.SetValue(!app.player.settings.musicMuted);
        // Relies on the switch having changed its value before it raises onClick, as the handler
        // takes that value for the new state.
        musicSwitch.onClick += () =>
        {
            Sounds.EnableMusic(musicSwitch.value);
            app.commands.ExecuteOrFail(new MuteMusicCommand(!musicSwitch.value));
        };

        soundText.Text = TextId.settings_sound.GetText();
        soundSwitch.SetValue(!app.player.settings.soundsMuted);
        soundSwitch.onClick += () =>
        {
            Sounds.EnableSounds(soundSwitch.value);
            app.commands.ExecuteOrFail(new MuteSoundCommand(!soundSwitch.value));
        };
    }

    private void OnVersionTap()
    {
        // Taps 1 to 4 only count; the fifth shows the device id, and later ones write the same
        // texts again.
        if (++versionTaps >= TapsForDeviceId)
        {
            userIdTitleText.Text = "Device ID";
            userIdText.Text = Device.Id;
        }
    }

    private void OnSupportMailto()
    {
        // The ids come from the player and the device, not from the labels, so the mail carries
        // both whether or not the version was tapped.
        string[] lines =
        [
            "",
            $"UserId: {app.player.userId}",
            $"DeviceId: {Device.Id}",
            $"Version: {Constants.clientVersion}",
            $"Platform: {Platform.platform}",
            "",
            TextId.support_email_body.GetText(),
        ];
        var subject = $"VQ: {TextId.support_email_subject.GetText()}";
        // The empty strings become blank lines around the details, and the two newlines at the end
        // leave an empty line under the body text.
        SupportUtils.OpenMailto(Constants.supportEmail, subject, string.Join('\n', lines) + "\n\n");
    }
}
