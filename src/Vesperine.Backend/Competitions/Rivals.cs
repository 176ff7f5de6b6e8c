using System.Text;

namespace Vesperine.Backend.Competitions;

/// <summary>
/// The simulated members of a group. Nothing about them is stored: each plays out a timetable drawn from the group's id, a few
/// wins at a sitting, so a score is the same whenever it is asked for and can only rise.
/// </summary>
internal static class Rivals
{
    private const int SittingsPerDay = 3;
    private const double BestWinsPerDay = 4;
    private const double BestWinsPerDayPerLeague = 2;
    private const int MaxOpeningWins = 4;
    private static readonly TimeSpan TimePerWin = TimeSpan.FromMinutes(4);

    /// <summary>
    /// Seat 0 is the keenest. A real player who joins takes the last seat, so the top of the table stays as it was.
    /// </summary>
    public static Competitor InSeat(Group group, int seat, DateTimeOffset now)
    {
        var seed = MurMurHash3.Hash(Encoding.UTF8.GetBytes(group.Id), (uint)seat);
        var until = now < group.Pass ? now : group.Pass;
        var score = Wins(group, seat, new Random((int)seed)).Where(win => win.Time <= until).Sum(win => win.Points);

        // The game makes up a name and a portrait from the id of anyone who has no Facebook account.
        return new Competitor($"rival-{seed:x8}-{seat}", score, Nick: "Gardener");
    }

    private static IEnumerable<(DateTimeOffset Time, int Points)> Wins(Group group, int seat, Random random)
    {
        var keenness = Math.Pow(1 - (double)seat / group.Size, 2);
        var winsPerSitting = keenness * (BestWinsPerDay + BestWinsPerDayPerLeague * group.League) / SittingsPerDay;

        // Like the player, a rival has won at least once to be in the group.
        for (var wins = 1 + (int)(random.NextDouble() * keenness * MaxOpeningWins); wins > 0; wins--)
        {
            yield return (DateTimeOffset.MinValue, PointsOfWin(group, random));
        }

        var period = TimeSpan.FromDays(1) / SittingsPerDay;
        for (var from = group.Formed; from < group.Pass; from += period)
        {
            var start = from + period * random.NextDouble();
            var wins = (int)(winsPerSitting * 2 * random.NextDouble() + random.NextDouble());
            for (var win = 1; win <= wins; win++)
            {
                yield return (start + TimePerWin * win, PointsOfWin(group, random));
            }
        }
    }

    private static int PointsOfWin(Group group, Random random) => group.CountsStars ? random.Next(1, 4) : random.Next(285, 380);
}
