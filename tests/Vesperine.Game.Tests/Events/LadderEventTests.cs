/*
 * Plays four reward-ladder events through their controllers and popups on a headless host and
 * checks the coins they pay. A test builds an event definition, activates it, writes progress into
 * the player's record and then starts the controller, whose MaybeOpenPopup returns a popup task or
 * null. Popups run from the shared task queue or by StartTask, and taps and waits drive them.
 * Coins are compared with a count taken beforehand, and the tests that play a popup through also
 * require an empty error log.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Game.Tests.Events;

public sealed class LadderEventTests : EventsTest
{
    [Fact]
    public void ASunflowerPaysOneGiftForEachOpeningUntilItIsFinished()
    {
        var dto = Definition(HappeningType.sunflower);
        dto.sunflower = new() { levels = [new() { goal = 3, rewards = Coins(4) }, new() { goal = 6, rewards = Coins(7) }] };
        t.Activate(dto).state.sunflower.progress = 12;
        var ctl = Start<SunflowerCtl, SunflowerState>();
        var before = coins;

        // The number is the total paid since the start, not the gift of one opening: 4, then 4 + 7
        // = 11. Progress 12 covers both goals from the outset, yet one opening pays one level.
        foreach (var (state, paid) in new[] { (SunflowerState.nextGoalReady, 4), (SunflowerState.full, 11) })
        {
            Assert.Equal(state, ctl.state);
            tasks.Enqueue(ctl.MaybeOpenPopup());
            host.Tap("mainBtn");
            host.WaitUntilGone<SunflowerPopup>();
            Assert.Equal(before + paid, coins);
        }

        Assert.Null(ctl.MaybeOpenPopup());
        Assert.False(Shows("SunflowerIconBtn"));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TheSeasonPassIsDormantAndOnceStartedPaysItsSecondTrackAfterThePurchase()
    {
        var dto = Definition(HappeningType.seasonPassSunflower);
        dto.seasonPassSunflower = new()
        {
            levels =
            [
                new() { goal = 2, rewards = Coins(1), rewards2 = Coins(10) },
                new() { goal = 4, rewards = Coins(2), rewards2 = Coins(20) },
            ],
        };
        var record = t.Activate(dto).state;
        record.seasonPassSunflower.progress = 4;
        // Given only Init, this controller must offer no popup, although progress 4 already meets
        // both goals.
        var dormant = NewScreen().Add<SeasonPassSunflowerCtl>();
        dormant.Init(t.app, tasks);
        Assert.Null(dormant.MaybeOpenPopup());

        var before = coins;
        tasks.Enqueue(Start<SeasonPassSunflowerCtl, SunflowerState>().MaybeOpenPopup());
        host.Wait(8);
        // The first track pays 1 + 2 = 3, and the record stays unfinished while the second track
        // is still owed.
        Assert.Equal((before + 3, false), (coins, record.finished));

        // The flag is set before the event is raised; the popup still open from above then pays 10
        // + 20 and closes, which makes 33 in all.
        record.seasonPassSunflower.activated = true;
        UIEventManager.OnEvent(new BeforeBuySeasonPassEvent());
        host.WaitUntilGone<SeasonPassSunflowerPopup>();
        Assert.Equal((before + 33, true), (coins, record.finished));
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void TwoSpinsInARowPayTheirTiersAndLeaveTheIconInRange()
    {
        var record = ActivateWheel().fortuneWheel;
        Start<WheelOfFortuneCtl, StepState>();
        record.progress = 4;
        var ctl = Start<WheelOfFortuneCtl, StepState>();
        var before = coins;
        tasks.Enqueue(ctl.MaybeOpenPopup());

        for (var spin = 0; spin < 2; spin++)
        {
            host.Tap("spinBtn");
            Assert.False(Shows("closeBtn"));
            host.Tap("claimBtn");
        }

        host.Tap("playBtn");
        Assert.Equal(before + 5 + 9, coins);
        Assert.Equal("0/2", ctl.iconBtn!.Node.Find("cloudNumTxt")!.Get<Label>()!.Text);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APopupThatNeverFinishesDoesNotBlockTheNext(bool wasShown)
    {
        // Progress 2 meets the first goal, so a popup is due. Once CreatePopup has made one, the
        // same controller offers no other, but a fresh controller must, whether the first popup
        // was left unstarted or destroyed while running.
        ActivateWheel().fortuneWheel.progress = 2;
        var ctl = Start<WheelOfFortuneCtl, StepState>();
        var popup = ctl.CreatePopup();
        Assert.Null(ctl.MaybeOpenPopup());
        if (wasShown)
        {
            popup.StartTask();
            popup.Node.Root.Destroy();
        }

        Assert.NotNull(Start<WheelOfFortuneCtl, StepState>().MaybeOpenPopup());
    }

    [Fact]
    public void AfterARestartTheBraceletFillsItsGemFromNothingAndPaysOnlyThatGem()
    {
        var dto = Definition(HappeningType.chanceBracelet);
        dto.chanceBracelet = new()
        {
            gems = [.. new[] { 3, 5, 8 }.Select((n, i) => new BraceletGemDto { num = i + 1, count = n, rewards = Coins(n) })],
        };
        // Level counts from 0, so 1 is the gem of 5. Progress 16 equals 3 + 5 + 8, enough for the
        // last gem too, but only 5 coins are paid and the counter stops at 0/8.
        var record = t.Activate(dto).state.chanceBracelet;
        (record.level, record.progress) = (1, 16);
        var before = coins;

        Start<BraceletCtl, StepState>().CreatePopup().StartTask();
        Assert.Equal("0/5", TextOf("BraceletPopup/counterTxt"));

        host.Wait(15);
        Assert.Equal((before + 5, 2, "0/8"), (coins, record.level, TextOf("BraceletPopup/counterTxt")));
        Assert.Empty(host.Errors);
    }

    private PlayerHappening ActivateWheel()
    {
        var dto = Definition(HappeningType.fortuneWheel);
        FortuneWheelJackpotDto jackpot = new() { probabilities = [0, 0], rewards = [100, 200] };
        // Sectors 2 to 6 carry the same rewards, so two spins pay 5 + 9 wherever the wheel stops,
        // as long as no jackpot is added; both jackpot probabilities are 0.
        dto.fortuneWheel = new()
        {
            goals = [2, 4],
            sectors = [.. Enumerable.Range(2, 5)
                .Select(num => new FortuneWheelSectorDto { num = num, probability = 1, rewards = [5, 9] })],
            jackpotRegular = jackpot,
            jackpotPaying = jackpot,
        };
        return t.Activate(dto).state;
    }
}
