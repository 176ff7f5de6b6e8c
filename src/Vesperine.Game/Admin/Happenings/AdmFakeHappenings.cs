/*
 * Lists the stored fake definitions and, below them, shows either the sample buttons or an editor
 * for the definition held in hm. The editor's fields write into that object as they are drawn, and
 * Apply hands it to the happening module. Success closes the editor and reloads the list; a
 * refusal leaves the editor open with the reason shown.
 */
using System.Globalization;
using Vesperine.AppCore;
using Vesperine.Events;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Makes and edits fake definitions of live events. They last until the game ends; the player's records stay.</summary>
public sealed class AdmFakeHappenings(App app)
{
    private const int shortLabelWidth = 60, DateWidth = 190;

    private static readonly string[] competitionTargetNames = Enum.GetNames<CompetitionTarget>();

    /// <summary>
    /// Read once at construction and then only by Reload, which therefore has to follow each change
    /// to the stored definitions.
    /// </summary>
    private List<HappeningMetaDto> fakeHappeningMetas = app.happeningModule.AdmLoadFakeEventsMetaJson();
    /// <summary>
    /// The definition being edited; null shows the samples instead.
    /// </summary>
    private HappeningMetaDto? hm;
    private string? refusal;

    public bool IsListed(int id) => fakeHappeningMetas.Exists(dto => dto.id == id);

    public void GuiSection()
    {
        Gui.Space(10);
        Gui.Label("[Fake happenings]");
        GuiList();
        Gui.Space(10);
        if (hm is null)
        {
            GuiSamples();
        }
        else
        {
            GuiEditor(hm);
        }
    }

    /// <summary>
    /// The caller must dispose the returned row, since what is drawn until then belongs beside the
    /// label.
    /// </summary>
    private static Gui.Group NamedRow(string name)
    {
        var row = Gui.Row();
        Gui.Label(name, shortLabelWidth);
        return row;
    }

    private static int NumberRow(string name, int value)
    {
        using var row = NamedRow(name);
        return NumberField(value, 100);
    }

    private static void GuiCompetition(CompetitionDto rules)
    {
        rules.kind = NumberRow("kind", rules.kind);
        rules.groupSize = NumberRow("groupSize", rules.groupSize);
        using (NamedRow("target"))
        {
            // An unknown or missing name gives -1, which matches none of the titles.
            var selected = Array.IndexOf(competitionTargetNames, rules.target);
            Choice(selected, competitionTargetNames, DateWidth, index => rules.target = competitionTargetNames[index]);
        }

        // Missing parts are created on drawing, here and for the leagues, so that the fields have
        // an object to write to.
        rules.minGoal ??= new MinGoalDto();
        rules.minGoal.goal = NumberRow("minGoal", rules.minGoal.goal);

        var leagues = rules.leagues ??= [];
        using var row = NamedRow("leagues");
        Gui.Label($"{leagues.Count}", 30);
        // The last league cannot be removed.
        if (leagues.Count > 1)
        {
            Button("-1", 30, () => leagues.RemoveAt(leagues.Count - 1));
        }

        if (Gui.Button("+1", 30))
        {
            // The count is read before the league is added: with 2 leagues the new one gets num 3
            // and a last argument of 500 * 2 = 1000.
            leagues.Add(new() { num = leagues.Count + 1, rewards = [FakeHappeningSamples.Places(1, 50, 500 * leagues.Count)] });
        }
    }

    private void GuiList()
    {
        using (Gui.Row())
        {
            AdmHappeningsTab.GuiColumns("id", "type", "name");
        }

        foreach (var dto in fakeHappeningMetas)
        {
            using var row = Gui.Row();
            AdmHappeningsTab.GuiColumns(dto.id, dto.tpe, dto.name);
            // Opens the listed object itself, not a copy.
            Button("e", 24, () => hm = dto);
            if (Gui.Button("x", 24))
            {
                app.happeningModule.AdmRemoveFakeHappening(dto.id);
                // This replaces the field only; the loop goes on over the list it started with.
                Reload();
            }
        }
    }

    private void GuiSamples()
    {
        foreach (var samples in FakeHappeningSamples.rows)
        {
            using var row = Gui.Row();
            foreach (var sample in samples)
            {
                // The sample is only opened here and is not stored until it is applied. Its id is
                // one below the lowest in use and always negative: with 12 and -3 taken it gets
                // -4, and with only positive ids it gets -1.
                Button(sample.title, 150, () => hm = sample.Create(NextFakeId(), ServerTime.GetUtcNow()));
            }
        }
    }

    // The records of an earlier run's fakes are still in the save, and a definition with such an id would never begin.
    private int NextFakeId() => app.happeningModule.AdmGetAllEventMetas().Select(meta => meta.id)
        .Concat(app.player.happenings.happenings.Keys)
        .Concat(app.player.competitions.active.Select(entry => entry.id))
        .Append(0)
        .Min() - 1;

    private void GuiEditor(HappeningMetaDto dto)
    {
        dto.id = NumberRow("id", dto.id);
        using (NamedRow("type"))
        {
            Gui.Label(dto.tpe ?? "");
        }

        GuiDates(dto);
        if (dto.competition is { } rules)
        {
            GuiCompetition(rules);
        }

        if (dto.goldRush is { } goldRush)
        {
            Button("Get Reward", 100, () => EarnGoldRushReward(dto.id, goldRush.levelNum));
        }

        using var row = Gui.Row();
        Button("Update", 100, UpdateFakeHappening);
        Button("Cancel", 100, () => (hm, refusal) = (null, null));
        Gui.Label(refusal ?? "");
    }

    private void GuiDates(HappeningMetaDto dto)
    {
        // One reading serves all the buttons of this pass, so dates set together are exactly the
        // stated time apart.
        var now = ServerTime.GetUtcNow();
        var isCompetition = dto.tpe == nameof(HappeningType.competition);
        using (NamedRow("start"))
        {
            dto.start = Gui.TextField(dto.start ?? "", DateWidth);
            QuickButton("=now + 5s", () => dto.start = Iso(now.AddSeconds(5)));
            // Unreadable text makes Parse throw, which Apply turns into a refusal because the
            // change runs inside its try block.
            QuickButton("-1d", () => dto.start = Iso(DateTimeOffset.Parse(dto.start, CultureInfo.InvariantCulture).AddDays(-1)));
        }

        if (isCompetition)
        {
            using var row = NamedRow("pass");
            dto.pass = Gui.TextField(dto.pass ?? "", DateWidth);
            // Sets the end as well, a day from now, so that it falls after the new pass date.
            QuickButton("=now + 6h", () => (dto.pass, dto.end) = (Iso(now.AddHours(6)), Iso(now.AddDays(1))));
            QuickButton("=now + 5s", () => (dto.pass, dto.end) = (Iso(now.AddSeconds(5)), Iso(now.AddDays(1))));
        }

        using (NamedRow("end"))
        {
            dto.end = Gui.TextField(dto.end ?? "", DateWidth);
            EndButton("=now + 6h", now.AddHours(6));
            EndButton("=now + 5s", now.AddSeconds(5));
            EndButton("=now + 60s", now.AddSeconds(60));
        }

        // For a competition the pass date goes an hour into the past, so that it has passed but
        // not ended. At 12:00:00, "=now + 5s" gives a pass of 11:00:00 and an end of 12:00:05.
        // Other types keep their pass date.
        void EndButton(string text, DateTimeOffset end) => QuickButton(isCompetition ? text + " (passed)" : text, () =>
            (dto.pass, dto.end) = (isCompetition ? Iso(now.AddHours(-1)) : dto.pass, Iso(end)));
    }

    /// <summary>A button that applies the definition as soon as it has changed it.</summary>
    private void QuickButton(string text, Action change) => Button(text, default, () => Apply(change));

    /// <summary>
    /// Applies the fields as typed, with no further change.
    /// </summary>
    private void UpdateFakeHappening() => Apply(null);

    private void Apply(Action? change)
    {
        var dto = Requirements.RequireNotNull(hm, "No current happening editing");
        try
        {
            // Must come before the update, which is to receive the changed dates.
            change?.Invoke();
            app.happeningModule.AdmUpdateFakeHappening(dto);
            (hm, refusal) = (null, null);
            Reload();
        }
        catch (Exception error) when (error is FormatException or ArgumentOutOfRangeException)
        {
            // hm stays set, so the values can be corrected and applied again. Exceptions of other
            // kinds are not caught here.
            refusal = "Not applied: " + error.Message;
        }
    }

    private void Reload() => fakeHappeningMetas = app.happeningModule.AdmLoadFakeEventsMetaJson();

    // It writes without a command; the next command saves what it did.
    private void EarnGoldRushReward(int id, int levelNum)
    {
        // Moves the activation back by one whole gold rush duration, and does nothing if the
        // player has no record of this event.
        app.player.happenings.GetOrNull(id)?.activated -= GoldRushCtl.goldRushDuration;
        if (app.happeningModule.GetHappeningMeta(id) is { } meta)
        {
            // Progress is set to the definition's level number, but only while the event counts as
            // active for the player.
            app.happeningModule.GetActiveHappening(meta, ServerTime.GetUtcNow())?.state.goldRush.progress = levelNum;
        }
    }
}
