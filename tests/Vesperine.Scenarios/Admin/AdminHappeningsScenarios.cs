/*
 * Works the testers' panel through its labels and checks the outcome in the event module and the
 * player's records. The scenarios create fake event definitions, edit them before they are added,
 * let them start, and change or remove the records that result. A definition belongs to the module
 * and a record to the player; a record appears only some time after its definition, so the
 * scenarios close the panel and wait for it. Launches within one scenario share an installation,
 * which carries the saved choices and records from one to the next.
 */
using Vesperine.Admin;
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Scenarios;

public sealed class AdminHappeningsScenarios : IDisposable
{
    /// <summary>
    /// The order matters: the first scenario stores one id per sample at the same index, and
    /// EditEveryRecordBlock finds a record by its sample's position here. The texts are also the
    /// button labels to press.
    /// </summary>
    private static readonly string[] samples =
    [
        "+ competition", "+ sunflower", "+ seasonPassSunflower", "+ goldRush", "+ fortuneWheel", "+ bracelet", "+ bonusOffer",
        "+ piggy", "+ goldPiggy(3)", "+ goldPiggy(5)", "+ goldPiggy(10)", "+ goldPiggy(12)",
    ];

    /// <summary>
    /// The test framework builds the class anew for each scenario, so launches share files within a
    /// scenario but not between scenarios.
    /// </summary>
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void FakeEventsOfEveryKindBeginAndTheirRecordsTakeEveryEdit()
    {
        install.GivePlayer(level: 30);
        install.Launch(game =>
        {
            (game.Player.progress.rank, game.Player.progress.score) = (6, Constants.RankToScore(6) + 10);
            var (player, module) = (game.Player, game.App.happeningModule);
            game.OpenAdmin("Happenings");
            game.Press("Use happenings.json", "dev");
            Assert.Equal(HappeningMetaMode.dev, module.GetHappeningMetaMode());
            game.Press("Use happenings.json", "prod");
            Assert.Equal(HappeningMetaMode.prod, module.GetHappeningMetaMode());
            // Pressed last because the choice outlives the launch, and the next one must start
            // without definitions.
            game.Press("Use happenings.json", "none");
        }, "--Admin=true");

        // Without the schedule's events, every fake one can begin.
        install.Launch(game =>
        {
            (game.Player.progress.rank, game.Player.progress.score) = (6, Constants.RankToScore(6) + 10);
            var (player, module) = (game.Player, game.App.happeningModule);
            game.OpenAdmin("Happenings");
            Assert.Empty(module.AdmGetAllEventMetas());

            // Every sample but the old piggy, which the game no longer lets in, adds a definition with a new, negative id.
            var ids = new List<int>();
            foreach (var sample in samples)
            {
                // Counted before the press, so that a sample that adds nothing can be told from
                // one that does.
                var count = module.AdmGetAllEventMetas().Count;
                game.Press(sample);
                Assert.True(game.Shows("Update"));
                game.Press("Update");
                // New definitions go to the end of the list. For the old piggy this is still the
                // previous sample's definition, so it is not examined.
                var fake = module.AdmGetAllEventMetas()[^1];
                if (sample == "+ piggy")
                {
                    Assert.Equal(count, module.AdmGetAllEventMetas().Count);
                    // The zero holds the piggy's place; without it the ids after it would no
                    // longer line up with the samples.
                    ids.Add(0);
                    continue;
                }

                Assert.True(fake.id < 0 && !ids.Contains(fake.id));
                Assert.StartsWith($"fake-{fake.tpe}{fake.id}", fake.name, StringComparison.Ordinal);
                ids.Add(fake.id);
            }

            // Cancelling must close the editor and leave no definition behind.
            var before = module.AdmGetAllEventMetas().Count;
            game.Press("+ sunflower");
            game.Press("Update", "Cancel");
            Assert.False(game.Shows("Update"));
            Assert.Equal(before, module.AdmGetAllEventMetas().Count);
            game.PressAndReturn("Happenings", "[x]");
            // Indexes 1 to 6 are the samples from sunflower to bonusOffer. Most of the blocks
            // edited below belong to these, and their records must exist first.
            game.WaitUntil(() => ids.Skip(1).Take(6).Where(id => id != 0).All(player.happenings.Contains));
            game.Screenshot("admin/happenings-fakes");

            EditEveryRecordBlock(game, ids);
            game.Press("Use happenings.json", "prod");
        }, "--Admin=true");
    }

    [Fact]
    public void TheFakeEditorSetsEveryFieldAndACompetitionEntryTakesItsScoreAndLeague()
    {
        install.GivePlayer(level: 30);
        // Writing the saved choice before the launch spares a first run just to press "none".
        File.WriteAllText(install.PathOf("happenings-meta-mode"), "none");
        install.Launch(game =>
        {
            (game.Player.progress.rank, game.Player.progress.score) = (6, Constants.RankToScore(6) + 10);
            var (player, module) = (game.Player, game.App.happeningModule);
            // A function and not a value, so that each assertion compares with the time at that
            // moment.
            var now = () => ServerTime.GetUtcNow();
            // For buttons that set a date and add the definition in one press, such as "start"
            // then "-1d". The editor has to be gone afterwards, and the definition just added is
            // the last in the list.
            HappeningMeta Quick(string sample, params string[] trail)
            {
                game.Press(sample);
                game.Press(trail);
                Assert.False(game.Shows("Update"));
                return module.AdmGetAllEventMetas()[^1];
            }

            game.OpenAdmin("Happenings");
            game.Press("+ competition");
            game.TypeInGui("3", "kind");
            game.TypeInGui("50", "groupSize");
            game.Press("target", "star");
            game.TypeInGui("4", "minGoal");
            // Two leagues more and one fewer must end at four, so the sample brings three.
            game.Press("leagues", "+1");
            game.Press("leagues", "+1");
            game.Press("leagues", "-1");
            game.Press("Update");
            // Read from the module and not from the editor, which shows that the typed values
            // reached the definition.
            var rules = module.AdmGetAllEventMetas()[^1].competition!;
            Assert.Equal((3, 50, CompetitionTarget.star, 4, 4), (rules.kind, rules.groupSize, rules.target, rules.minGoal!.goal, rules.leagues.Count));

            // The competition that runs now gets an entry, and the entry its score and league.
            var id = module.AdmGetAllEventMetas()[^1].id;
            // The label tells the state, so it changes from "no active" to "no group" once the
            // entry exists, and the next steps have to look for the new text.
            game.Press($"[Competition {id}: no active]", "add active competition");
            game.Press($"[Competition {id}], no group", "edit competition");
            game.Apply("17", "score");
            Assert.Equal(17, player.competitions.GetActive(id)!.score);
            game.Apply("3", "league");
            Assert.Equal(3, player.competitions.GetLeagueNum(3));
            game.Press($"[Competition {id}], no group", "close");
            Assert.False(game.Shows("score"));

            Assert.Equal(now().AddSeconds(5), Quick("+ sunflower", "start", "=now + 5s").start, TimeSpan.FromSeconds(1));
            // The button moves the sample's own start, an hour ago, back by a day, which makes 25
            // hours; counted from now it would be 24.
            Assert.Equal(now().AddHours(-25), Quick("+ sunflower", "start", "-1d").start, TimeSpan.FromSeconds(2));
            foreach (var (button, seconds) in (IEnumerable<(string, int)>)[("=now + 6h", 6 * 3600), ("=now + 5s", 5), ("=now + 60s", 60)])
            {
                Assert.Equal(now().AddSeconds(seconds), Quick("+ sunflower", "end", button).end, TimeSpan.FromSeconds(1));
                // This variant has to set the end and also leave the pass time an hour in the
                // past.
                var passed = Quick("+ competition", "end", button + " (passed)");
                Assert.Equal((now().AddSeconds(seconds), now().AddHours(-1)), (passed.end, passed.pass), new AboutTheSameTimes());
            }

            foreach (var (button, seconds) in (IEnumerable<(string, int)>)[("=now + 6h", 6 * 3600), ("=now + 5s", 5)])
            {
                // Here only the pass time follows the button, and the end stays a day ahead.
                var competition = Quick("+ competition", "pass", button);
                Assert.Equal((now().AddSeconds(seconds), now().AddDays(1)), (competition.pass, competition.end), new AboutTheSameTimes());
            }

            // A date that does not parse leaves the editor open with the reason.
            game.Press("+ sunflower");
            game.TypeInGui("next week", "start");
            game.Press("start", "-1d");
            Assert.True(game.Shows("Not applied:..."));
            game.Press("Update", "Cancel");

            // A gold rush run to its end pays when the panel closes.
            game.Press("+ goldRush");
            game.Press("Update");
            var rush = module.AdmGetAllEventMetas()[^1];
            // The rush gets its record only after the panel has been closed, and the steps below
            // need that record.
            game.PressAndReturn("Happenings", "[x]");
            game.WaitUntil(() => player.happenings.Contains(rush.id));
            // Kept now because "Get Reward" moves this time back by the length of a rush, so that
            // the rush looks run out.
            var activated = player.happenings.Get(rush.id).activated;
            game.Press("+ goldRush");
            // Points the editor at the running rush instead of a new id. For an id of -7 the field
            // gets 7 and then a minus, and must read -7.
            game.TypeInGui($"{-rush.id}", "id");
            game.Type("-");
            Assert.Equal($"{rush.id}", game.FieldText("id"));
            game.Press("Get Reward");
            Assert.Equal(activated - GoldRushCtl.goldRushDuration, player.happenings.Get(rush.id).activated);
            Assert.Equal(rush.goldRush!.levelNum, player.happenings.Get(rush.id).goldRush.progress);
            var coins = player.items.GetCoins();
            // The second definition served only to reach the button, so it is dropped. The coins
            // were counted before this, as they arrive when the reward popup is claimed.
            game.Press("Update", "Cancel");
            game.Press("[x]");
            game.Tap("GoldRushRewardPopup/claimBtn");
            Assert.Equal(coins + rush.goldRush.coins, player.items.GetCoins());
        }, "--Admin=true");
    }

    [Fact]
    public void AfterARestartAFakeEventGetsAnIdThatNoSavedRecordHas()
    {
        install.GivePlayer(level: 30);
        File.WriteAllText(install.PathOf("happenings-meta-mode"), "none");
        // Ends by closing the panel, after which the event can start and leave its record.
        void MakeSunflower(GameRun game)
        {
            (game.Player.progress.rank, game.Player.progress.score) = (6, Constants.RankToScore(6) + 10);
            game.OpenAdmin("Happenings");
            game.Press("+ sunflower");
            game.Press("Update");
            game.Press("[x]");
        }

        install.Launch(game =>
        {
            MakeSunflower(game);
            game.WaitUntil(() => game.Player.happenings.Contains(-1));
        }, "--Admin=true");

        install.Launch(game =>
        {
            MakeSunflower(game);
            game.WaitUntil(() => game.Player.happenings.Contains(-2));
            // The first launch's definition is gone, but its record -1 is still saved. An id
            // chosen from the definitions alone would be -1 again and would fall on that old
            // record.
            Assert.Equal(-2, game.App.happeningModule.AdmGetAllEventMetas().Single().id);
        }, "--Admin=true");
    }

    /// <summary>
    /// Expects ids to line up with the samples and the edited records to be running. Blocks are
    /// handled one after another, and the presses that remove records come last.
    /// </summary>
    private static void EditEveryRecordBlock(GameRun game, List<int> ids)
    {
        var (player, module) = (game.Player, game.App.happeningModule);
        // A kind that is not among the samples gives index -1, and the lookup throws.
        PlayerHappening Record(string kind) => player.happenings.Get(ids[Array.FindIndex(samples, s => s == "+ " + kind)]);
        string Name(string kind) => module.GetHappeningMeta(Record(kind).id)!.name!;

        void Open(string kind)
        {
            game.Press(Name(kind), "e");
            // This text appears for a record of any kind, so the previous block must be closed
            // first for the check to mean anything.
            Assert.True(game.Shows("Deactivate (remove)"));
        }

        // Tries a counter's buttons from zero: it must not go below 0 and must stop at max where
        // there is one. Without tens the "+10" button is left alone.
        void Steps(string block, string counter, Func<int> value, int? max = null, bool tens = true)
        {
            game.Press(block, counter + ": ", "=0");
            game.Press(block, counter + ": ", "-1");
            Assert.Equal(0, value());
            game.Press(block, counter + ": ", "+1");
            Assert.Equal(1, value());
            if (tens)
            {
                game.Press(block, counter + ": ", "+10");
                Assert.Equal(max ?? 11, value());
            }

            // With no max this presses once, from 11 to 12, or from 1 to 2 without tens. With a
            // max of 4 it presses five times from 1, which would make 6 if the counter did not
            // stop at 4.
            for (var i = 0; i <= (max ?? 0); i++)
            {
                game.Press(block, counter + ": ", "+1");
            }

            Assert.Equal(max ?? (tens ? 12 : 2), value());
        }

        // The flags and the popup's date of any record.
        Open("sunflower");
        var sunflower = Record("sunflower");
        // The toggle has no text of its own, so it is found as the first one after its label; the
        // record changes only with "apply".
        game.PressNext(GuiKind.Toggle, "Deactivate (remove)", "finished");
        game.Press("Deactivate (remove)", "finished", "apply");
        Assert.True(sunflower.finished);
        game.PressNext(GuiKind.Toggle, "Deactivate (remove)", "forcePassed");
        game.Press("Deactivate (remove)", "forcePassed", "apply");
        Assert.True(sunflower.forcePassed);
        // Set directly, to give "Reset" something to clear.
        sunflower.SetLastPopupShownDate(ServerTime.GetUtcNow());
        game.Press("lastPopupShownDate...", "Reset");
        Assert.Null(sunflower.lastPopupShownDate);
        Steps("[sunflower]", "progress", () => sunflower.sunflower.progress);
        Steps("[sunflower]", "level", () => sunflower.sunflower.level, max: 4, tens: false);
        // The counters stand at 12 and 4 here, so the zeros below come from this button.
        game.Press("[sunflower]", "Reset progress and level");
        Assert.Equal((0, 0), (sunflower.sunflower.progress, sunflower.sunflower.level));
        game.Press("[sunflower]", "close");
        Assert.False(game.Shows("Deactivate (remove)"));

        Open("seasonPassSunflower");
        var pass = Record("seasonPassSunflower").seasonPassSunflower;
        Steps("[seasonPassSunflower]", "progress", () => pass.progress);
        Steps("[seasonPassSunflower]", "level", () => pass.level, max: 4, tens: false);
        Steps("[seasonPassSunflower]", "level2", () => pass.level2, max: 4, tens: false);
        // Switched on first, so that the reset below can be seen to switch it off.
        game.Press("[seasonPassSunflower]", "Toggle activated");
        Assert.True(pass.activated);
        game.Press("[seasonPassSunflower]", "Reset progress and level");
        Assert.Equal((0, 0, 0, false), (pass.progress, pass.level, pass.level2, pass.activated));
        game.Press("[seasonPassSunflower]", "close");

        Open("fortuneWheel");
        var wheel = Record("fortuneWheel").fortuneWheel;
        Steps("[fortuneWheel]", "progress", () => wheel.progress);
        Steps("[fortuneWheel]", "level", () => wheel.level, tens: false);
        // The sector number stops at 6, while the wheel's level is tried without an upper limit.
        Steps("[fortuneWheel]", "nextSectorNum", () => wheel.nextSectorNum, max: 6, tens: false);
        game.Press("[fortuneWheel]", "Reset");
        Assert.Equal((0, 0, 0), (wheel.progress, wheel.level, wheel.nextSectorNum));
        game.Press("[fortuneWheel]", "close");

        Open("bracelet");
        var bracelet = Record("bracelet").chanceBracelet;
        Steps("[bracelet]", "progress", () => bracelet.progress);
        Steps("[bracelet]", "prevProgress", () => bracelet.prevProgress);
        Steps("[bracelet]", "level", () => bracelet.level, tens: false);
        game.Press("[bracelet]", "Reset");
        Assert.Equal((0, 0, 0), (bracelet.prevProgress, bracelet.progress, bracelet.level));
        game.Press("[bracelet]", "close");

        Open("goldRush");
        var rush = Record("goldRush");
        // This progress is typed and applied, not stepped with buttons.
        game.Apply("2", "[goldrush]", "progress");
        Assert.Equal(2, rush.goldRush.progress);
        Assert.True(game.Shows("[goldrush]", " of 3"));
        game.Press("Deactivate (remove)");
        // The local variable still holds the removed record, so its id can be read.
        Assert.False(player.happenings.Contains(rush.id));

        // "x" removes a record; the definition stays and starts it again.
        var piggy = Record("goldPiggy(3)").id;
        game.Press(Name("goldPiggy(3)"), "x");
        // Checked straight after the press, before the definition has time to start a new record.
        Assert.False(player.happenings.Contains(piggy));
    }

    /// <summary>
    /// The clock moves on between a press and its assertion, so both times may be off by anything
    /// under two seconds.
    /// </summary>
    private sealed class AboutTheSameTimes : IEqualityComparer<(DateTimeOffset, DateTimeOffset)>
    {
        public bool Equals((DateTimeOffset, DateTimeOffset) x, (DateTimeOffset, DateTimeOffset) y) =>
            (x.Item1 - y.Item1).Duration() < TimeSpan.FromSeconds(2) && (x.Item2 - y.Item2).Duration() < TimeSpan.FromSeconds(2);

        /// <summary>
        /// Times that are close but not the same count as equal and so must share a hash code,
        /// which only a constant can promise.
        /// </summary>
        public int GetHashCode((DateTimeOffset, DateTimeOffset) obj) => 0;
    }
}
