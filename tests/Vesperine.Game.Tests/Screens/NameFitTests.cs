/*
 * Checks how a player's name is fitted wherever it is shown. Cases pairs each place with each
 * name, and the theory passes both to Show, which starts a two-player knockout session, gives one
 * of its players the name, builds the widget for the place and returns the one label that holds
 * the name. The assertions then compare that label's text, size and rectangle with its box. The
 * place strings are the link between Cases and Show, so a new place needs both an entry in the
 * array and an arm in the switch.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using Vesperine.Game.Tests.Play;
using Vesperine.Play;
using Vesperine.Screens;

namespace Vesperine.Game.Tests.Screens;

/// <summary>Every place that shows a player's name keeps any name inside its box, legible, and cuts a long one short.</summary>
public sealed class NameFitTests : ScreenTest
{
    /// <summary>
    /// Its 44 characters may fit whole in a wide place and not in a narrow one, so its cases leave
    /// the cut open.
    /// </summary>
    private const string Long = "Wilhelmina Featherstonehaugh-Langstromgstrom";

    /// <summary>Each place with each name, and whether the name must be cut short there; null where the place decides.</summary>
    public static TheoryData<string, string, bool?> Cases()
    {
        // Each string must have an arm in Show, which throws for a place it does not know.
        string[] places = ["card", "round results", "duel", "cup", "competition row", "last winner"];
        (string Name, bool? IsCut)[] names =
        [
            (Long, null),
            (new string('m', 100_000), true),
            ("<color=#F00>" + new string('W', 30), true),

            // As long as the profile lets a name be, in letters of common widths: whole everywhere.
            ("Konstantinos", false),
            ("Bartholomew", false),
            ("Jean-Baptist", false),
            ("Ann", false),
        ];
        TheoryData<string, string, bool?> cases = [];
        foreach (var place in places)
        {
            // Six places with seven names make 42 cases.
            foreach (var (name, isCut) in names)
            {
                cases.Add(place, name, isCut);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ANameStaysInItsBoxAndLegible(string place, string name, bool? isCut)
    {
        var label = Show(place, name);
        host.Step(2);

        var box = new Rect(Vector2.Zero, label.Node.ActualSize);
        Assert.False(label.Overflows, $"\"{label.ShownText}\" runs out of its box in the {place}");
        // The text must start inside the box, and its right edge may pass the box by half a unit
        // at most. The bottom edge is not compared here.
        Assert.True(box.Contains(label.TextRect.Position) && label.TextRect.Right <= box.Right + 0.5f, $"{label.TextRect} in {box}");
        // The lower bound gives way by 0.01 so that float rounding cannot fail a name fitted
        // exactly to the smallest size.
        Assert.InRange(label.FittedSize, Theme.SmallestNameSize - 0.01f, 100);
        // A null expectation is replaced by the label's own answer, so this line then passes
        // either way and the branches below do the checking.
        Assert.Equal(isCut ?? label.IsCut, label.IsCut);
        if (label.IsCut)
        {
            Assert.EndsWith("…", label.ShownText, StringComparison.Ordinal);
            // Takes off the ellipsis and any space left before it; the rest must begin the raw
            // name. The name with a color tag therefore has to show its tag as plain characters,
            // not have it read as markup.
            Assert.StartsWith(label.ShownText[..^1].TrimEnd(), name, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(name, label.ShownText);
        }
    }

    private Label Show(string place, string name)
    {
        var session = Sessions.Start(PlaySessionInfo.SessionType.Knockout, players: 2);
        var scores = session.Row("e1");
        var player = scores.playerInfo;
        player.name = name;
        Node widget = place switch
        {
            "card" => Prefabs.Create<PlayerStatusPanel>(Scene.Add(new Node())).Init(scores, session, app.selfAvatarCache).Node,
            "round results" => With(Prefabs.Create<PlayerResultFlag>(Scene.Add(new Node())), flag =>
                flag.SetData(scores, app.selfAvatarCache)).Node,
            "duel" => With(Prefabs.Create<KnockoutAvatar>(Scene.Add(new Node())), slot =>
                slot.SetData(app.selfAvatarCache, player)).Node,
            "cup" => With(Scene.Add(Component.Make(new CupAvatar())), slot => slot.SetData(app.selfAvatarCache, player)).Node,
            "competition row" => CompetitionRow(player),
            "last winner" => With(Scene.Add(Component.Make<LastWinnerPane>().Wide(410)), pane =>
                pane.Show(app, player, jackpot: 5000)).Node,
            _ => throw new ArgumentOutOfRangeException(nameof(place)),
        };
        host.Wait(1.5);
        // Single makes this a check as well: the widget must hold exactly one literal label with
        // text, so a second one would fail every case of that place.
        return widget.FindAll<Label>().Single(label => label.Literal && label.Text.Length > 0);
    }

    // As wide as the leaderboard's rows.
    private Node CompetitionRow(PlayerInfo player)
    {
        // The competition began a day ago and ends in a week by the game's clock, so it is running
        // when the row is filled.
        var meta = new HappeningMeta(new HappeningMetaDto
        {
            id = 1,
            tpe = nameof(HappeningType.competition),
            start = game.now.AddDays(-1).ToString("O"),
            end = game.now.AddDays(7).ToString("O"),
            duration = new HappeningPeriodDto { tillEnd = true },
            competition = new() { kind = 7, target = "star", leagues = [new() { num = 1 }] },
        });
        var row = Scene.Add(Component.Make<CompetitionPlayerRow>().Sized(680, CompetitionPlayerRow.height));
        row.Init(player.playerId, meta, leagueNum: 1, player, app.popupsAvatarCache);
        row.UpdatePlace(5);
        row.UpdateScore(1234);
        return row.Node;
    }

    /// <summary>
    /// Returns the value after the action, so that a widget filled by a separate call still fits in
    /// one arm of the switch expression.
    /// </summary>
    private static T With<T>(T value, Action<T> action)
    {
        action(value);
        return value;
    }
}
