/*
 * Draws the rows of the main tab that show the player and turns their buttons into changes. Each
 * repaint reads app.player again, and the small methods at the end wrap the edits of coins, lives,
 * level, rank, score and picture index in commands. A refused level or rank is remembered in a
 * field, so that the row can say so on later repaints. The daily bonus rows are different: they
 * write to the player directly. Resetting the player takes two clicks and then a restart.
 */
using Vesperine.AppCore;
using Vesperine.Play;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

// The sections that change the player.
public sealed partial class AdmMainTab
{
    /// <summary>
    /// Comes to 1800 seconds; it must match the "+30m" caption of its button.
    /// </summary>
    private const int UnlimitedLivesSeconds = 30 * 60;

    private readonly IntField levelField = new(), rankField = new(), scoreField = new();
    private readonly IntField picLoopField = new("loop:", 30), picNumField = new("index:", 40);
    private readonly IntField dailyBonusLastDayNumField = new("lastDayNum", 50);
    private ResetStep resetPlayerClicked;
    /// <summary>
    /// Outcome of the latest attempt. It has to outlive the click, because the message is drawn on
    /// repaints that follow; the next accepted command clears it.
    /// </summary>
    private bool levelRefused, rankRefused;

    private enum ResetStep
    {
        nothing,
        asked,
        done,
        refused,
    }

    private Player pp => app.player;
    private PlayerProgress progress => pp.progress;

    /// <summary>Stores a new player in place of the old one, who stays in memory but is never saved again.</summary>
    /// <returns>False when saving is switched off, so that nothing was reset.</returns>
    public static bool ResetPlayer(Player old)
    {
        // The replacement keeps only the user id. If the save reports false, the method stops
        // before suspending the sync, so the game carries on with the old player.
        if (!new Player(old.userId).SavePlayerProgress(syncToServer: true, forceSync: true))
        {
            return false;
        }

        // The app still holds the old player, and a later sync could write it over the new one;
        // suspending until restart prevents that.
        SyncProgressManager.instance.SuspendUntilRestart();
        return true;
    }

    private static string LivesStatus(PlayerLives.TimeContext lives)
    {
        // Checked first, because while lives are unlimited the remaining time matters and not the
        // count.
        if (lives.IsUnlimitedLives())
        {
            return "unlimited " + Clock(lives.GetSecondsOfRemainUnlimited());
        }

        return $"{lives.GetCurrentLives()} ({(lives.IsZeroLives() ? Clock(lives.GetSecondsLeftToNextLife()) : "full")})";

        // A timer that has just run out can give negative seconds; these are shown as zero.
        static string Clock(long seconds) => TimeFormatUtils.FormatTotalHourMinSec(TimeSpan.FromSeconds(Math.Max(0, seconds)));
    }

    private void GuiCoins()
    {
        using var row = TitledRow("Coins");
        // The text that comes back is dropped, so typing in this field changes nothing; the
        // buttons do the work.
        Gui.TextField(GUITools.Text(pp.items.GetCoins()), 100);
        Button("+10", 50, () => SetCoinsCmd("10", add: true));
        Button("+100", 50, () => SetCoinsCmd("100", add: true));
        Button("+1k", 50, () => SetCoinsCmd("1000", add: true));
        Button("= 0", 50, () => SetCoinsCmd("0", add: false));
    }

    private void GuiLives()
    {
        var lives = pp.lives.ContextNow();
        using var row = TitledRow("Lives");

        // Wide enough for "unlimited 999:59:59", so that the buttons after it stay put.
        Gui.Label(LivesStatus(lives), 140);
        // The command takes a difference, not a target: with 3 lives "= 0" sends -3, and with a
        // maximum of 5 "full" would send +2.
        Button("= 0", 30, () => SetLivesCmd(-lives.GetCurrentLives()));
        Button("-1", 30, () => SetLivesCmd(-1));
        Button("+1", 30, () => SetLivesCmd(1));
        Button("full", 40, () => SetLivesCmd(Constants.maxLives - lives.GetCurrentLives()));
        Gui.Space(5);
        Gui.Label("unlimited:", 70);
        Button("+30m", 50, () => SetLivesCmd(addUnlimited: UnlimitedLivesSeconds));
        Button("end", 50, () => SetLivesCmd(clearUnlimited: true));
    }

    private void GuiLevel()
    {
        using var row = TitledRow("Level");
        levelField.RenderFieldNoHorizontalLayout(progress.level, SetLevelCmd, 50);
        Presets(40, SetLevelCmd, 1, 5, 10, 20, 30);
        Button("= max", 40, () => SetLevelCmd(LevelMetaIaps.maxLevelId));
        if (levelRefused)
        {
            Gui.Label($"Refused: levels run from 1 to {LevelMetaIaps.maxLevelId}.");
        }
    }

    private void GuiRank()
    {
        using var row = TitledRow("Rank");
        rankField.RenderFieldNoHorizontalLayout(progress.rank, SetRankCmd, 50);
        Presets(40, SetRankCmd, 1, 5, 10, 20, 30);
        if (rankRefused)
        {
            Gui.Label($"Refused: ranks run from 1 to {AdmSetRankAndScore.maxRank}.");
        }
    }

    private void GuiScore()
    {
        using var row = TitledRow("Score");
        scoreField.RenderFieldNoHorizontalLayout(progress.score, SetScoreCmd, 50);
        Button("0%", 40, () => SetScoreCmd(Constants.RankToScore(progress.rank)));
        // One point short of the next rank. If rank 4 began at 300 and rank 5 at 400, "0%" would
        // set 300 and this button 399.
        Button("99%", 50, () => SetScoreCmd(Constants.RankToScore(progress.rank + 1) - 1));
    }

    private void GuiPicIndex()
    {
        using var row = TitledRow("PicIndex");
        picLoopField.RenderFieldNoHorizontalLayout(progress.current.loop, SetPicLoopCmd, 50);
        Gui.Label("/", 20);
        picNumField.RenderFieldNoHorizontalLayout(progress.current.pic, SetPicNumCmd, 50);
    }

    // These rows write without a command; the next command saves what they did.
    private void GuiDailyBonus()
    {
        // The same moment is used for the availability check, the skip buttons and the reward
        // command, so they agree within a repaint.
        var (bonus, now) = (pp.dailyBonus, ServerTime.GetUtcNow());
        var available = bonus.IsRewardAvailable(now, out var nextDayNum, out _);
        Gui.Label($"DailyBonus | Available: {available}, nextDayNum: {nextDayNum}", 300);
        Gui.Label($"lastDayNum: {bonus.lastDayNum}, lastRewardTime: {Iso(bonus.lastRewardTimeOffset)}", 300);
        using (Gui.Row())
        {
            dailyBonusLastDayNumField.RenderFieldNoHorizontalLayout(bonus.lastDayNum, day => bonus.lastDayNum = day, 50);
            Presets(40, day => bonus.lastDayNum = day, 0, 1, 6, 10, 29, 30);
        }

        using (Gui.Row())
        {
            // Counts back from now and not from the stored time, so a second click doesn't skip a
            // further day.
            Button("Skip 1 Day", 100, () => bonus.lastRewardTimeSec = now.AddDays(-1).ToUnixTimeSeconds());
            Button("Skip 2 Days", 100, () => bonus.lastRewardTimeSec = now.AddDays(-2).ToUnixTimeSeconds());
            Button("Reset", 100, () => (bonus.lastDayNum, bonus.lastRewardTimeSec) = (0, 0));
        }

        // The result is dropped, so a refused reward gives no message here.
        Button("Execute DailyBonusRewardCommand", 240, () => app.commands.CheckAndExecute(new DailyBonusRewardCommand(now)));
    }

    private void GuiSocial()
    {
        Gui.Label("[Social]", 300);
        Button("Clear social", 100, ClearSocial);
    }

    private void GuiPlayer()
    {
        Gui.Space(10);
        Gui.Label("[Player]");
        Toggle(
            SyncProgressManager.useZeroPlayerFlag,
            "Use zero player (no synchronization, start from zero, need restart)",
            SyncProgressManager.SetUseZeroPlayerFlag);

        using var row = Gui.Row();
        // The step goes from nothing to asked and on to done or refused. GuiPlayer never sets it
        // back, so after an attempt neither button returns and only the result is shown.
        if (resetPlayerClicked == ResetStep.nothing && Gui.Button("Reset player", 100))
        {
            resetPlayerClicked = ResetStep.asked;
        }

        if (resetPlayerClicked == ResetStep.asked && Gui.Button("Confirm reset player", 200))
        {
            resetPlayerClicked = ResetPlayer(pp) ? ResetStep.done : ResetStep.refused;
        }

        if (resetPlayerClicked == ResetStep.done)
        {
            Gui.Label("Player reset is done. Restart the game.");
        }
        else if (resetPlayerClicked == ResetStep.refused)
        {
            Gui.Label("Nothing was reset: saving is switched off.");
        }
    }

    private void GuiSegmentation()
    {
        // The command always sets the segment and the coin product together, so each button sends
        // the value it doesn't change as it stands: at 300, "+100" sends the current segment with
        // 400.
        var (segment, maxCoinsProduct) = (pp.segmentation.playerSegment, pp.segmentation.maxCoinsProduct);
        var narrow = GuiWidth.AtMost(60);
        Gui.Space(10);
        Gui.Label("[Segmentation]");
        Button("Clear", narrow, () => AdmAnyActionCommand.Run(app, pp.segmentation.Clear));
        Gui.Label($"playerSegment: {segment}");
        using (Gui.Row())
        {
            // The buttons come from the enum itself, so a new segment gets one without a change
            // here.
            foreach (var choice in Enum.GetValues<PlayerSegmentation.PlayerSegment>())
            {
                Button($"{choice}", GuiWidth.AtMost(200), () => Set(choice, maxCoinsProduct));
            }
        }

        Gui.Label($"maxCoinsProduct: {maxCoinsProduct}");
        using (Gui.Row())
        {
            Button("=0", narrow, () => Set(segment, 0));
            Button("+100", narrow, () => Set(segment, maxCoinsProduct + 100));
            Button("-100", narrow, () => Set(segment, maxCoinsProduct - 100));
        }

        void Set(PlayerSegmentation.PlayerSegment newSegment, int coins) =>
            app.commands.ExecuteOrFail(new SetPlayerSegmentCommand(newSegment, coins, ServerTime.GetUtcNow()));
    }

    /// <summary>
    /// With add the amount is added, otherwise it replaces the count: "100" with add gives 100
    /// more, "0" without it empties the item. The value -1 marks text that is no number and sends
    /// no command, which is why 0 still gets through.
    /// </summary>
    private void SetItemsCmd(ItemId item, string newValue, bool add)
    {
        if (CommonUtils.GetIntSafe(newValue, -1) is var value and not -1)
        {
            app.commands.ExecuteOrFail(new AdmSetItemsCommand(item, value, add));
        }
    }

    private void SetCoinsCmd(string newValue, bool add) => SetItemsCmd(ItemId.coin, newValue, add);

    private void SetLivesCmd(int addLives = 0, int addUnlimited = 0, bool clearUnlimited = false) =>
        app.commands.ExecuteOrFail(new AdmSetLivesCommand(addLives, addUnlimited, clearUnlimited));

    /// <summary>
    /// The callback runs whether or not the command was accepted.
    /// </summary>
    private void SetLevelCmd(int level)
    {
        levelRefused = !app.commands.CheckAndExecute(new AdmSetLevelCommand(level));
        levelsUpdated();
    }

    /// <summary>
    /// A new rank starts at its lowest score, so that rank and score agree; the old score could
    /// belong to another rank.
    /// </summary>
    private void SetRankCmd(int rank) => SetRankAndScore(rank, Constants.RankToScore(rank));

    private void SetScoreCmd(int score) => SetRankAndScore(progress.rank, score);

    /// <summary>
    /// Rank and score travel in one command, so a refusal over either sets the same flag.
    /// </summary>
    private void SetRankAndScore(int rank, int score) =>
        rankRefused = !app.commands.CheckAndExecute(new AdmSetRankAndScore(rank, score));

    private void ClearSocial() => app.commands.ExecuteOrFail(new AdmClearSocialCommand());

    /// <summary>
    /// The position is replaced as a whole by what WithLoop returns, so the edit is an assignment
    /// and not a change in place; SetPicNumCmd does the same for the picture.
    /// </summary>
    private void SetPicLoopCmd(int value) => AdmAnyActionCommand.Run(app, () => progress.current = progress.current.WithLoop(value));

    private void SetPicNumCmd(int value) => AdmAnyActionCommand.Run(app, () => progress.current = progress.current.WithPic(value));
}
