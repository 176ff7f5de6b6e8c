/*
 * Plays the game over long stretches: one scenario has a bot come and go until it is past level
 * 60, the other jumps straight to far levels. In the first, the level and coins noted at the end
 * of each launch are compared with what the next launch loads, so saving is tested along with
 * play.
 */
namespace Vesperine.Scenarios;

public sealed class PlayedScenarios : IDisposable
{
    private readonly Installation install = new();

    public void Dispose() => install.Dispose();

    [Fact]
    public void ASeededPlayerGetsThroughSixtyLevelsOverSeveralDaysOfComingAndGoing()
    {
        // Shared by the bot and this method, so one additional draw anywhere shifts all later
        // choices.
        var choices = new Random(2026);
        var bot = new PlayingBot(choices);
        var (level, coins, launches) = (0, 0, 0);
        var start = install.Clock.Value!.GetUtcNow();
        while (level <= 60)
        {
            Assert.True(++launches <= 40, $"Still on level {level} after {launches} launches");
            install.Launch(game =>
            {
                // What the last launch saved is what this one finds.
                if (level > 0)
                {
                    Assert.Equal((level, coins), (game.Player.progress.level, game.Coins()));
                }

                bot.PlaySession(game, levels: choices.Next(3, 12));
                PlayingBot.AssertAllAgree(game, install);
                (level, coins) = (game.Player.progress.level, game.Coins());
            });
            // Between 20 minutes and just under 30 hours, as the upper bound is exclusive.
            install.Pass(TimeSpan.FromMinutes(choices.Next(20, 60 * 30)));
        }

        Assert.True(install.Clock.Value!.GetUtcNow() - start > TimeSpan.FromDays(3));
        Assert.True(bot.Losses > 3, $"Only {bot.Losses} levels were lost");
        Assert.True(bot.Purchases > 0, "Nothing was bought");
        // The loop checks a save only on the following launch, so the last one needs this extra
        // launch.
        install.Launch(game =>
        {
            Assert.NotEmpty(game.Player.happenings.happenings);
            Assert.Equal((level, coins), (game.Player.progress.level, game.Coins()));
        });
    }

    [Theory]
    [InlineData(1051, 2)]
    [InlineData(2551, 1)]
    public void FarLevelsPlay(int from, int count)
    {
        install.GivePlayer(level: from);
        install.Launch(game =>
        {
            // With 1051 and 2, this plays levels 1051 and 1052.
            for (var level = from; level < from + count; level++)
            {
                game.StartNextLevel();
                game.WaitForPicture();
                Assert.Equal(TextId.universal_levelNum.GetText(level), PlayingBot.LevelOnScreen());
                game.WinLevel();
                Assert.Equal(level + 1, game.Player.progress.level);
                game.LeaveResults(playOn: false);
            }
        });
    }
}
