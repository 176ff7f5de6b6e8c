/*
 * Connects and disconnects Facebook through the app's FacebookModule. Create assembles the button,
 * and Init must follow to supply the app and attach the handlers. UpdateState redraws the caption
 * and the reward bubble when the button is enabled, on a connect or disconnect event, and after a
 * reward. A tap while disconnected goes through OnFacebookClicked to AfterFbConnect, which has the
 * module handle the login and call FlyReward and UpdateState.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;

namespace Vesperine.Screens;

/// <summary>Connects or disconnects the Facebook account, and advertises the reward for the first connection.</summary>
public sealed class FacebookBtn : BtnText
{
    private Node rewardBubble = null!;
    private Label rewardCoins = null!;
    /// <summary>
    /// Null until Init has run; IsReady covers that case and a destroyed button.
    /// </summary>
    private App? app;

    private FacebookModule facebook => app!.facebookModule;

    public static FacebookBtn Create()
    {
        var button = new FacebookBtn { buttonText = Ui.Outlined(size: 24), rewardCoins = Ui.Outlined(size: 20) };
        button.rewardBubble =
            Ui.Panel(Shapes.Pill, new Insets(12, 3, 3, 3), Ui.Row(4, button.rewardCoins, Ui.Sprite(Art.Icons.coin, 28)));
        var face = Ui.Row(
            10, Ui.Sprite(Art.Screens.friends, 38), Ui.Outlined("Facebook:", 24), button.buttonText, button.rewardBubble);
        return Ui.Raised(button, ButtonStyle.Neutral, face).AtLeast(616, 62);
    }

    public void Init(App app)
    {
        this.app = app;
        if (!Platform.showFacebookConnect || !app.fsm.IsCurrentState<MainScreenState>())
        {
            // A button hidden here gets no event subscription and no click handler.
            Node.Active = false;
            return;
        }

        UpdateState();
        UIEventProxy.AddTo(this, e =>
        {
            if (e is FacebookConnectDisconnectEvent)
            {
                UpdateState();
            }
        });
        Interactable = facebook.IsInitialized;
        onClick += OnFacebookClicked;
    }

    public bool IsReady() => app is not null && !IsDestroyed;

    /// <summary>
    /// If this runs before Init has set app, UpdateState does nothing.
    /// </summary>
    protected override void OnEnable() => UpdateState();

    private void UpdateState()
    {
        if (IsReady())
        {
            var connected = facebook.IsConnected();
            text = (connected ? TextId.facebook_disconnect : TextId.facebook_connect).GetText();
            rewardBubble.Active = !connected && !app!.player.facebook.loginRewarded;
            rewardCoins.Text = $"+{facebook.fbConnectRewardCoins}";
        }
    }

    private void OnFacebookClicked()
    {
        if (facebook.IsConnected())
        {
            facebook.Disconnect();
            return;
        }

        // Prevents a second tap while connecting; AfterFbConnect lifts this whether or not the
        // login succeeded.
        Interactable = false;
        var loading = LoadingPopup.CreateAndShow();
        facebook.Connect(() =>
        {
            loading.HideAndClose();
            AfterFbConnect();
        });
    }

    private void AfterFbConnect()
    {
        if (facebook.IsLoggedIn())
        {
            facebook.OnLoggedIn(doLoginReward: true, beforeReward: FlyReward, afterReward: UpdateState);
        }

        Interactable = true;
    }

    private void FlyReward()
    {
        // The button may be gone by the time the reward is due, and the coins start from its
        // bubble.
        if (IsReady())
        {
            app!.anim.EnqueueCoinsAndPlaySound(new SourceRectWithValueAnim(facebook.fbConnectRewardCoins, rewardBubble));
        }
    }
}
