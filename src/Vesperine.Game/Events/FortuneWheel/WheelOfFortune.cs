/*
 * Turns the wheel to a sector that the caller has chosen; the prize is not decided here. Init or
 * InitNextTier puts a tier's amounts on the sectors, and SpinTheWheel prepares a WheelSpin and
 * sets two flags. OnUpdate then turns the wheel and moves the pointer each frame until the time is
 * up and onSpinningFinished is raised. The pointer may go on settling after that. ReturnToStart
 * brings the wheel back for the next spin.
 */
namespace Vesperine.Events;

/// <summary>The wheel on its stand, under the jackpot's sign: it turns, ticks, and flicks its pointer over the pins.</summary>
public sealed class WheelOfFortune : Component
{
    public const int jackpotSectorIdx = 0;

    private const float pointerFallSpeed = 100;
    private const float sectorStaggerSeconds = 0.35f;

    private static readonly Log log = Log.create(nameof(WheelOfFortune));

    private Node wheel = null!, pointer = null!, hub = null!, jackpotGlow = null!;
    private Label jackpotRewardTxt = null!;
    private WheelSpin spin;
    private bool spinNow, animatePointerNow;
    private float spinStartTime, wheelDeg, nextSpinSoundWheelDeg, pointerDeg;

    public event Action? onSpinningFinished;

    /// <summary>In the order in which they pass the pointer.</summary>
    public IReadOnlyList<WheelOfFortuneSector> sectors { get; private set; } = [];

    /// <summary>The jackpot's amount. The popup gives it its place.</summary>
    public Node jackpotSign { get; private set; } = null!;

    public void Init(FortuneWheelTier tier)
    {
        // Checked before a label changes, because Zip would silently stop at the shorter list.
        RequireFit(tier);
        jackpotRewardTxt.Text = EventViews.CoinHeap(tier.JackpotReward);
        foreach (var (view, sector) in sectors.Zip(tier.sectors))
        {
            view.Init(sector.coinsReward);
        }
    }

    /// <summary>Raises the prizes one after another.</summary>
    public Sequence InitNextTier(FortuneWheelTier tier)
    {
        RequireFit(tier);
        var sequence = TweenKeeper.Sequence(this)
            .InsertCallback(0, () => hub.Burst(220, 16))
            .Insert(0, Pulse(jackpotRewardTxt, EventViews.CoinHeap(tier.JackpotReward)));
        for (var i = 0; i < sectors.Count; i++)
        {
            // Sector 2 starts at 0.7 seconds. Sector 0 starts at 0, together with the jackpot's
            // sign.
            sequence.Insert(i * sectorStaggerSeconds, sectors[i].InitNextTier(tier.sectors[i].coinsReward));
        }

        return sequence;
    }

    public void SpinTheWheel(int selectedRewardIdx)
    {
        var range = Rng.Range(0, WheelSpin.maxStopRange);
        spin = new WheelSpin(selectedRewardIdx, range);
        log.info($"targetDeg: {spin.targetDeg}, range: {range}");
        // A turn from ReturnToStart may still be running, and it would write the wheel's rotation
        // against TurnWheel.
        Tween.KillAll(wheel);
        spinNow = animatePointerNow = true;
        spinStartTime = Time.Now;
        nextSpinSoundWheelDeg = WheelSpin.firstTickDeg;
        hub.Bounce();
    }

    /// <summary>Turns the jackpot back to the top, where every spin starts.</summary>
    public void ReturnToStart()
    {
        jackpotGlow.Active = false;
        // No sector equals null, so this clears the selection on them all.
        Select(null);
        // Whole turns are dropped first, which cannot be seen, and the comparison then reads the
        // reduced angle to pick the shorter way. A wheel at 1380 becomes 300 and goes on to 360;
        // one at 100 goes back to 0.
        wheel.Rotated(wheel.Rotation % 360).RotateTo(wheel.Rotation < 180 ? 0 : 360, 0.6f).SetEase(Ease.InOutSine);
    }

    public void PlayJackpotAnimation()
    {
        jackpotGlow.Active = true;
        jackpotGlow.PopIn();
        jackpotSign.Bounce();
        hub.Burst(260, 20, Art.Icons.coin, 48);
        Sounds.PlayFireworks();
    }

    internal static Tween Pulse(Label label, string newText) => DOAnimUtils.AnimatePulse(label, newText, null, 2.5f, 0.6f);

    protected override Node Build()
    {
        // Sector 0 stays unturned at the top. The others are set back by their index, so a growing
        // wheel angle brings them to the pointer in list order.
        sectors = [.. Enumerable.Range(0, WheelSpin.wheelSectorCount)
            .Select(i => Make(new WheelOfFortuneSector(i == jackpotSectorIdx)).Rotated(-i * WheelSpin.wheelSectorDeg))];
        jackpotSign = Ui.Panel(ButtonStyle.Close.Face, new Insets(28, 2, 28, 2 + Theme.Lip),
            Ui.Row(12, Ui.Sprite(Art.FortuneWheel.crown).Tall(48), jackpotRewardTxt = Ui.Outlined(size: 42)));
        return Ui.Stack(
            jackpotGlow = Flourish.Rays(640).Offset(0, -14).Hidden(),
            Ui.Sprite(Art.FortuneWheel.stand).At(Anchor.Bottom),
            Ui.Stack(
                wheel = Ui.Sprite(Art.FortuneWheel.wheel).Holding([.. sectors.Select(sector => sector.Node)]),
                hub = Ui.Sprite(Art.FortuneWheel.hub, 104).Swaying(6),
                pointer = Ui.Sprite(Art.FortuneWheel.pointer).Offset(0, -232)).Sized(440).Offset(0, -10))
            .Sized(440, 516);
    }

    protected override void OnUpdate()
    {
        if (spinNow)
        {
            // The cap makes a late frame land exactly on the spin's end, which also meets the
            // finish test in TurnWheel.
            TurnWheel(Math.Min(Time.Now - spinStartTime, WheelSpin.totalSpinTimeSec));
        }

        // Runs after TurnWheel so that the pointer follows this frame's wheelDeg.
        if (animatePointerNow)
        {
            MovePointer();
        }
    }

    private void TurnWheel(float seconds)
    {
        wheel.Rotation = wheelDeg = spin.DegreesAt(seconds);
        Select(sectors[WheelSpin.SectorAt(wheelDeg)]);
        if (wheelDeg >= nextSpinSoundWheelDeg)
        {
            // The threshold moves on by one sector, so a frame plays at most one tick.
            nextSpinSoundWheelDeg += WheelSpin.wheelSectorDeg;
            // The argument falls from 1 at the start to 0.1 at the end, with 0.55 halfway.
            Sounds.PlaySpin(1 - 0.9f * seconds / WheelSpin.totalSpinTimeSec);
        }

        if (seconds >= WheelSpin.totalSpinTimeSec)
        {
            // Cleared before the event, so the finish is raised once per spin and a listener could
            // start another.
            spinNow = false;
            log.info($"final degree: {wheelDeg}, {wheelDeg % 360}");
            onSpinningFinished?.Invoke();
        }
    }

    /// <summary>The pointer jumps to a pin's deflection, and falls back at its own pace.</summary>
    private void MovePointer()
    {
        var deflection = WheelSpin.PointerDeflectionAt(wheelDeg);
        // The angle rises by 100 degrees a second until it meets the deflection. From -20, a frame
        // of 0.016 seconds gives -18.4: a deflection of -30 is taken at once, while one of -5 is
        // still to be reached.
        pointerDeg += Time.Delta * pointerFallSpeed;
        if (deflection <= pointerDeg)
        {
            pointerDeg = deflection;
            // The pointer stops being animated only when it has met its deflection and the wheel
            // has stopped.
            animatePointerNow = spinNow;
        }

        pointer.Rotation = pointerDeg;
    }

    private void Select(WheelOfFortuneSector? selected)
    {
        foreach (var sector in sectors)
        {
            sector.SetSelected(sector == selected);
        }
    }

    private void RequireFit(FortuneWheelTier tier) => Requirements.Require(
        tier.sectors.Count == sectors.Count, $"Invalid sector count in WheelOfFortunePopup: {sectors.Count}");
}
