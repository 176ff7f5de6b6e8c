/*
 * Edits the player's nick and avatar. Init fills the page, builds the numbered avatars and
 * subscribes to UI events; after that, OnEnter and OnUIEvent keep the page in step with the
 * account. UpdateAvatarStatus decides between the row of built-in avatars and the single social
 * one. Edits leave as commands, from OnAvatarChanged and OnNickEdited, and the stored values are
 * read back through social.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>The player's nick, and a choice of built-in avatars unless a social account supplies the picture.</summary>
public sealed class SettingsProfileTab : Tab
{
    private const int AvatarCount = 4;

    private readonly List<AvatarInProfile> avatars = [];
    private TextField nickInput = null!;
    private Label nickTitle = null!, nickPlaceholderTxt = null!, avatarTitle = null!, orLogInWithFacebookTxt = null!;
    private Node avatarContainer = null!;
    private AvatarInProfile socialAvatar = null!;
    private FacebookBtn facebookBtn = null!;
    private App app = null!;

    /// <summary>
    /// Goes through app, so it can be used only after Init has set that.
    /// </summary>
    private PlayerSocial social => app.player.social;

    public void Init(App app)
    {
        this.app = app;
        UpdateNickText();
        nickInput.EditEnded += OnNickEdited;
        nickTitle.Text = TextId.settings_nickTitle.GetText();
        nickPlaceholderTxt.Text = TextId.settings_nickPlaceholder.GetText();
        avatarTitle.Text = TextId.settings_avatarTitle.GetText();
        orLogInWithFacebookTxt.Text = TextId.settings_orLogInWithFacebook.GetText();
        facebookBtn.Init(app);
        InitAvatars();

        // Already now, since the popup is made as tall as its pages are before this one is entered.
        UpdateAvatarStatus();
        UIEventProxy.AddTo(this, OnUIEvent);
    }

    protected override Node Build()
    {
        nickInput = Ui.TextField(400).Holding(
            nickPlaceholderTxt = Ui.Text().Aligned(Anchor.Left).Faded(0.4f).Fill(new Insets(18, 4)));
        nickInput.MaxLength = PlayerSocial.MaxNickLength;
        return Ui.Column(12,
                nickTitle = Ui.Heading(size: 26),
                Ui.Stack(nickInput, Ui.Sprite(Art.Screens.pencil).CenteredAt(Anchor.Right, 30).Floating()),
                Ui.Panel(Shapes.Well, new Insets(22, 8, 22, 16),
                        avatarTitle = Ui.Heading(size: 26),
                        avatarContainer = Ui.Row(26),
                        socialAvatar = Make<AvatarInProfile>())
                    .FillWidth(),
                orLogInWithFacebookTxt = Ui.Text(size: Theme.SmallSize),
                facebookBtn = FacebookBtn.Create())
            .Fill();
    }

    protected override void OnEnter()
    {
        UpdateAvatarStatus();
        UpdateNickText();
    }

    /// <summary>
    /// Checked on each update rather than on edits, so it also follows texts set from code; a
    /// single space already hides the placeholder.
    /// </summary>
    protected override void OnUpdate() => nickPlaceholderTxt.Node.Active = nickInput.Text.Length == 0;

    private void InitAvatars()
    {
        // The numbers run from 1 to 4 and are the same ones that avatarEmbedded stores. Each pass
        // has its own number, so each handler keeps the right one.
        foreach (var number in Enumerable.Range(1, AvatarCount))
        {
            var avatar = Prefabs.Create<AvatarInProfile>(avatarContainer);
            avatar.SetData(app.selfAvatarCache, number);
            avatar.Select(social.avatarEmbedded == number);
            avatar.onClick += () => OnAvatarChanged(number);
            avatars.Add(avatar);
        }
    }

    private void UpdateNickText() => nickInput.Text = social.nick ?? "";

    private void UpdateAvatarStatus()
    {
        var connected = app.facebookModule.IsConnected();
        // Built-in avatars are offered only if Facebook is not connected and the platform has no
        // user avatar; either one brings up the social avatar instead. On a platform with a user
        // avatar but no connection, the line about logging in can therefore still show below the
        // social avatar.
        var builtIn = !connected && !Platform.hasUserAvatar;
        avatarTitle.Node.Active = avatarContainer.Active = builtIn;
        socialAvatar.Node.Active = !builtIn;
        orLogInWithFacebookTxt.Node.Active =
            !connected && Platform.showFacebookConnect && !app.fsm.IsCurrentState<GameplayState>();
        if (!builtIn)
        {
            UpdateSocialAvatar();
        }
    }

    private void UpdateSocialAvatar() => socialAvatar.SetData(app.selfAvatarCache, app.playerInfoManager.GetMe());

    private void OnAvatarChanged(int avatarEmbedded)
    {
        // Tapping the avatar already stored moves no tick and sends no command.
        if (social.avatarEmbedded != avatarEmbedded)
        {
            avatars.ForEach(avatar => avatar.Select(avatar.avatarEmbedded == avatarEmbedded));
            app.commands.ExecuteOrFail(new SetAvatarEmbeddedCommand(avatarEmbedded));
        }
    }

    /// <summary>
    /// Stores the nick without the spaces around it. One left empty is not stored: the field shows the stored one again. The
    /// field holds a stored nick only as far as it takes one, so a nick left as it was shown is not stored either.
    /// </summary>
    private void OnNickEdited(string newNick)
    {
        // With "Bob" stored, " Ann " is stored as "Ann" and the field is rewritten without the
        // spaces; "   " trims to nothing, sends no command and brings "Bob" back.
        var nick = newNick.Trim();
        // Cut to the length the field allows, so that it compares equal to an untouched field; a
        // player without a nick gives "".
        var shown = Characters.First(social.nick ?? "", PlayerSocial.MaxNickLength);
        if (nick.Length > 0 && nick != shown)
        {
            app.commands.ExecuteOrFail(new SetNickCommand(nick));
        }

        // An edit that needed no trimming is already shown as it should be, so the field is left
        // alone.
        if (nick != newNick || nick.Length == 0)
        {
            nickInput.Text = nick.Length > 0 ? nick : shown;
        }
    }

    private void OnUIEvent(UIEvent e)
    {
        switch (e)
        {
            // Connecting can change both the kind of avatar and the nick, so both are refreshed.
            case FacebookConnectDisconnectEvent:
                UpdateAvatarStatus();
                UpdateNickText();
                break;
            // Here only the picture changes. It is updated even while the social avatar is hidden,
            // and so is current when shown.
            case FacebookPictureLoadedEvent or PlayerAvatarChangedEvent:
                UpdateSocialAvatar();
                break;
        }
    }
}
