/*
 * Draws its controls anew on each pass from the player's current entries, then offers to add the
 * running competitions that have no entry yet. One entry at a time is open for editing, held in
 * editCmp. Score, league and group id change through admin commands, while the table of a fake
 * group is written directly to FakeCompetitionService.
 */
using Vesperine.AppCore;
using Vesperine.Commerce;
using Vesperine.Events;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Edits the player's competition entries, and fills the group of a fake competition.</summary>
/// <param name="isListedFake">Whether an id belongs to a stored fake definition.</param>
public sealed class AdmCompetitions(App app, Func<int, bool> isListedFake)
{
    private const int labelWidth = 100, FieldWidth = 70;
    private const int StarScoreLimit = 51, DetectiveScoreLimit = 2001;

    private static readonly string[] groupTitles = ["no group", "has group"];

    private readonly IntField scoreField = new("score", labelWidth), leagueField = new("league", labelWidth);
    private readonly IntField groupSizeField = new("fake group size", labelWidth, forceShowApplyBtn: true);
    private ActiveCompetition? editCmp;

    public void GuiSection()
    {
        Gui.Space(10);
        // Taken once, so that the rows drawn and the ids left out below come from the same set of
        // entries.
        var entries = app.player.competitions.active.ToList();
        entries.ForEach(GuiEntry);
        var notEntered = app.happeningModule
            .GetActiveHappenings(ServerTime.GetUtcNow(), meta => meta.tpe == HappeningType.competition)
            .Select(running => running.meta.id)
            .Except(entries.Select(entry => entry.id));
        foreach (var id in notEntered)
        {
            using var row = Gui.Row();
            Gui.Label($"[Competition {id}: no active]");
            Button("add active competition", 160, () => Edit(competitions => competitions.GetOrAddActive(id)));
        }
    }

    /// <summary>
    /// The index counts from 1, and the first rows up to the number of cheaters are marked as such:
    /// with 2, rows 1 and 2 are cheaters and row 3 is not. Rows beyond the configured fake ids get
    /// the default instead of failing, and a competition without a minimum goal draws scores from
    /// 0.
    /// </summary>
    private static CompetitionTableRow FakeRow(int index, int cheaters, HappeningMetaCompetition rules) => new()
    {
        userId = $"fakeUserId-{index}",
        nick = index <= cheaters ? $"fakeCheater-{index}" : $"fakeNick-{index}",
        cheater = index <= cheaters,
        avatarEmbedded = PlayerInfoManager.GetRandomEmbeddedAvatar(),
        fbUserId = GameSettings.current.fakeFacebookUserIds.ElementAtOrDefault(index - 1),
        score = Rng.Range(rules.minGoal?.goal ?? 0, rules.target == CompetitionTarget.star ? StarScoreLimit : DetectiveScoreLimit),
    };

    private void GuiEntry(ActiveCompetition entry)
    {
        using (Gui.Row())
        {
            var group = entry.groupId is null ? "no group" : "groupId: " + entry.groupId;
            Gui.Label($"[Competition {entry.id}], {group}{(isListedFake(entry.id) ? ", fake" : "")}");
            if (Gui.Button(entry == editCmp ? "close" : "edit competition", 120))
            {
                // The same button opens and closes, and opening one entry closes the one before
                // it.
                editCmp = entry == editCmp ? null : entry;
                // The three fields are shared by all entries, so text typed for one must be
                // dropped before it can be applied to another.
                Array.ForEach([scoreField, leagueField, groupSizeField], field => field.DiscardEdit());
            }
        }

        if (entry == editCmp)
        {
            GuiEditor(entry);
        }

        Gui.Space(10);
    }

    private void GuiEditor(ActiveCompetition entry)
    {
        // An entry can outlast its definition, and the definition may have no competition rules;
        // in both cases there is nothing to edit.
        if (app.happeningModule.GetHappeningMeta(entry.id) is not { competition: { } rules } meta)
        {
            Gui.Label($"EventMeta {entry.id} not found");
            return;
        }

        scoreField.RenderField(
            entry.score, score => app.commands.ExecuteOrFail(new AdmSetCompetitionScoreCommand(entry.id, score)), FieldWidth);
        leagueField.RenderField(
            app.player.competitions.GetLeagueNum(rules.kind),
            league => Edit(competitions => competitions.GetOrAddPersistent(rules.kind).leagueNum = league),
            FieldWidth);
        if (isListedFake(entry.id))
        {
            GuiFakeGroup(entry, meta, rules);
        }
    }

    private void GuiFakeGroup(ActiveCompetition entry, HappeningMeta meta, HappeningMetaCompetition rules)
    {
        Choice(entry.groupId is null ? 0 : 1, groupTitles, 200, index =>
        {
            // The change is made on the entry itself, so the command's argument is ignored, but it
            // still has to run inside a command to be journaled. This editor tests the id only for
            // null.
            Edit(_ => entry.groupId = index == 0 ? null : Guid.Empty.ToString());
            // Raised after the edit, so that listeners find the new group id in place.
            UIEventManager.OnEvent(new CompetitionGroupSetEvent());
        });
        if (entry.groupId is null)
        {
            return;
        }

        var service = FakeCompetitionService.GetInstance(app, meta);
        var size = service.GetSortedTable.Count;
        Gui.Label($"Fake group has {size} players");
        groupSizeField.RenderField(size, Refill, FieldWidth);
        using var row = Gui.Row();
        // Keeps the size but draws new scores; with an empty table the size is 0 and Refill does
        // nothing.
        Button("Refill group", 100, () => Refill(size));
        Button("Clear group", 100, () => FakeCompetitionService.ClearTable(entry.id));

        void Refill(int count)
        {
            // Enumerable.Range throws on a negative count, which a size of 0 would give below.
            if (count > 0)
            {
                // The player's own row counts towards the size: 10 gives that row and fakes 1 to
                // 9, and 1 gives the player alone.
                service.SetTable([OwnRow(entry), .. Enumerable.Range(1, count - 1).Select(i => FakeRow(i, cheaters: 0, rules))]);
            }
        }
    }

    private CompetitionTableRow OwnRow(ActiveCompetition entry) => new()
    {
        userId = app.player.userId,
        nick = app.player.social.nick,
        avatarEmbedded = app.player.social.avatarEmbedded,
        score = entry.score,
    };

    private void Edit(Action<PlayerCompetitions> change) => app.commands.ExecuteOrFail(new AdmFakeCompetitionCommand(change));
}
