/*
 * Displays the coin count and flies coins to it from where they were earned. Other screens put
 * sources into app.anim.coinsSourcesRects; UpdateCoins drains that queue after Init, on enabling
 * and when the coin amount changes. Each source adds its whole value to coinsInFlight, which is
 * held back from the count, and CountUp releases it as the coins land. The flying sprites are
 * decoration: the count depends on CountUp and not on them.
 */
using System.Globalization;
using Vesperine.AppCore;

namespace Vesperine.Screens;

/// <summary>Shows the player's coins less those still in the air, so the count always ends on the real amount.</summary>
public sealed class CoinsPane : Component
{
    private const float animScatterRadius = 100, scatterDuration = 0.2f, waitDuration = 0.15f, flyDuration = 0.8f;
    private const int maxCoins = 300;
    private const float CoinSize = 56, FlyingCoinSize = 42;

    // A coin's tilt is drawn into its picture in steps of 15 degrees: a software canvas draws a turned picture three times
    // slower, and hundreds of coins are in the air together.
    private const int TiltSteps = 3;
    private const float MaxTilt = 45;

    private Label coinsTxt = null!;
    private Image coinsRect = null!;
    private App? app;
    /// <summary>
    /// Made at the first flight. It is a root in the scene and not a child of this pane, so
    /// OnDestroy has to remove it.
    /// </summary>
    private Node? sky;
    private int coinsInFlight;
    private Sprite[] tiltedCoins = [];

    public event Action? onAddBtn;

    /// <summary>Opens the shop.</summary>
    public Btn btn { get; private set; } = null!;

    /// <summary>The amount on show.</summary>
    public int coins { get; private set; }

    public void Init(App app)
    {
        this.app = app;
        btn.onClick += () => onAddBtn?.Invoke();
        // Sources left over from before this pane existed are dropped, so their coins don't fly
        // here.
        app.anim.coinsSourcesRects.Clear();
        UpdateCoins();
    }

    public void UpdateCoins()
    {
        // OnEnable can come before Init, when there is no player to read.
        if (app is null)
        {
            return;
        }

        while (app.anim.coinsSourcesRects.TryDequeue(out var source))
        {
            RunCoinsAnim(source);
        }

        ShowCoins();
    }

    protected override Node Build() =>
        Ui.Stack(
                coinsTxt = Ui.Pill(size: 28).Sized(190, 48),
                coinsRect = Ui.Sprite(Art.Icons.coin, CoinSize).At(Anchor.Left),
                btn = Ui.IconButton(ButtonStyle.Go, Art.Icons.plus, 52).At(Anchor.Right, 0, 1).Named("addCoinsBtn"))
            .Sized(226, 62);

    protected override void OnCreate()
    {
        // Seven pictures, from -45 to 45 degrees in steps of 15. The upright one is at index
        // TiltSteps, so step -3 is index 0 and step 3 is index 6.
        tiltedCoins = [.. Enumerable.Range(-TiltSteps, 2 * TiltSteps + 1).Select(step => Tilted(step * MaxTilt / TiltSteps))];
        coinsTxt.Padding = new Insets(40, 0);
        UIEventProxy.AddTo(this, e =>
        {
            if (e is ItemAmountChangedEvent { itemIdStr: nameof(ItemId.coin) })
            {
                UpdateCoins();
            }
        });
    }

    protected override void OnEnable() => UpdateCoins();

    protected override void OnDestroy() => sky?.Destroy();

    private void ShowCoins()
    {
        // With 150 owned and 100 in flight, 50 is shown. Coins spent during a flight can make the
        // difference negative, hence the floor of 0.
        coins = Math.Max(0, app!.player.items.GetCoins() - coinsInFlight);
        coinsTxt.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    private void RunCoinsAnim(SourceRectWithValueAnim source)
    {
        // Such a source gets no flight and holds nothing back, so its coins appear in the count at
        // once.
        if (source.delta <= 0 || source.rt is null or { IsDestroyed: true })
        {
            return;
        }

        var count = Math.Min(maxCoins, source.delta);
        // The whole stream lasts count * spacing = 0.2 * sqrt(count) seconds, so it grows slowly:
        // 100 coins take 2 seconds, and the maximum of 300 about 3.5. A reward of 1000 still
        // counts up by 1000, with 300 sprites.
        var spacing = 0.2f / MathF.Sqrt(count);
        CountUp(source.delta, source.delay + spacing + scatterDuration + waitDuration + flyDuration, count * spacing);
        AnimateCoinsAll(source, count, spacing);
    }

    /// <summary>
    /// Starts one spacing after the first coin lands. Several flights may overlap, as each
    /// subtracts just its own share from coinsInFlight.
    /// </summary>
    private void CountUp(int amount, float delay, float duration)
    {
        var landed = 0;
        coinsInFlight += amount;
        TweenKeeper.Sequence(this).Insert(delay, Tween.FromTo(this, 0, 1, duration, Land).SetEase(Ease.Linear));

        void Land(float progress)
        {
            // Subtracting the change in a running total leaves no rounding remainder: at progress
            // 1 the total equals the amount. For 100 coins, progress 0.25 releases 25 and 0.5
            // another 25. The double keeps amounts beyond a float's 24 bits exact.
            var total = (int)(amount * (double)progress);
            coinsInFlight -= total - landed;
            landed = total;
            ShowCoins();
        }
    }

    private void AnimateCoinsAll(SourceRectWithValueAnim source, int count, float spacing)
    {
        // A root of their own puts the coins above the popup that they come from.
        sky ??= Scene.Add(Ui.Screen().Named("FlyingCoins").OnLayer(Layer.Coins));
        Vector2 from = source.rt.ScreenRect.Center, to = coinsRect.Node.ScreenRect.Center;
        for (var i = 0; i < count; i++)
        {
            var coin = Ui.Sprite(tiltedCoins[TiltSteps]).Sized(FlyingCoinSize).CenteredAt(Anchor.TopLeft, from.X, from.Y);
            Fly(sky.AddChild(coin.Scaled(0.3f).Faded(0)), source.delay + spacing * i, to);
        }
    }

    private Sprite Tilted(float degrees)
    {
        var coin = coinsRect.Sprite!;
        return Sprite.Painted($"{coin.Name}@{degrees}", (canvas, size) =>
        {
            canvas.RotateDegrees(degrees, size.X / 2, size.Y / 2);
            coin.Draw(canvas, new Rect(Vector2.Zero, size));
        });
    }

    private void Fly(Image coin, float delay, Vector2 to)
    {
        var (sin, cos) = MathF.SinCos(Rng.Value * MathF.Tau);
        // The square root spreads the coins evenly over the disc; without it they would crowd its
        // centre.
        var scatter = new Vector2(cos, sin) * (animScatterRadius * MathF.Sqrt(Rng.Value));
        var tilt = Rng.Range(-TiltSteps, TiltSteps + 1);
        Tween.Sequence(coin)
            .AppendInterval(delay)
            .AppendCallback(() => coin.Node.Alpha = 1)
            .Append(coin.MoveTo(Display.Size / 2 + scatter, scatterDuration).SetEase(Ease.OutQuint))
            .Join(coin.ScaleTo(1.5f, scatterDuration).SetEase(Ease.OutQuint))
            .Join(Tween.FromTo(coin, 0, tilt, scatterDuration, step => coin.Sprite = tiltedCoins[TiltSteps + (int)MathF.Round(step)]))
            .AppendInterval(waitDuration)
            .Append(coin.MoveTo(to, flyDuration).SetEase(Ease.InBack))
            .Join(coin.ScaleTo(0.8f, flyDuration).SetEase(Ease.InSine))
            .OnComplete(() => coin.Node.Destroy());
    }
}
