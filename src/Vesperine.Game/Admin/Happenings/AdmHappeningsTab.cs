/*
 * Draws the admin tab for live events, from the list of definitions down to the sections for fake
 * events and competitions. GuiEventsTab runs on each repaint and reads the event module and the
 * player's records afresh. The list looks up the player's record by the definition's id, and below
 * the row whose record is held in editState it opens an editor. Changes to a record leave as
 * commands: edits inside AdmPlayerHappeningCommand, removals as AdmRemoveHappeningCommand.
 */
using Vesperine.AppCore;
using Vesperine.Events;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>The live events: their definitions, the player's records of them, fake ones, and the competitions.</summary>
public sealed class AdmHappeningsTab
{
    private const int labelWidth = 100, FlagWidth = 30;

    private readonly App app;
    private readonly AdmFakeHappenings fakes;
    private readonly AdmCompetitions competitions;
    /// <summary>
    /// One set of fields serves whichever record is being edited, so nothing typed in them may
    /// outlive a switch to another record.
    /// </summary>
    private readonly BoolField editStateFinished = new("finished"), editStateForcePassed = new("forcePassed");
    private readonly IntField goldRushProgressField = new("progress", labelWidth);
    /// <summary>
    /// The record whose editor is open, or null. The editor is drawn only while the lookup for a
    /// listed definition still returns this record, so removing the record hides the editor without
    /// clearing this field.
    /// </summary>
    private PlayerHappening? editState;

    public AdmHappeningsTab(App app)
    {
        this.app = app;
        fakes = new AdmFakeHappenings(app);
        // The fakes must exist first, because the competitions section is handed their IsListed
        // method.
        competitions = new AdmCompetitions(app, fakes.IsListed);
    }

    public void GuiEventsTab()
    {
        GuiHappenings();
        fakes.GuiSection();
        competitions.GuiSection();
    }

    /// <summary>The columns that both lists of definitions begin with.</summary>
    internal static void GuiColumns(object id, object? type, string? name)
    {
        // The header and the rows both come through here, so the columns line up. The parameters
        // take objects so that the header can pass titles where rows pass values.
        Gui.Label($"{id}", 70);
        Gui.Label($"{type}", 140);
        Gui.Label($"{name}", 240);
    }

    private void GuiHappenings()
    {
        var module = app.happeningModule;
        Gui.Label("[Happenings]");
        using (Gui.Row())
        {
            Gui.Label("Use happenings.json", 140);
            Choice(module.GetHappeningMetaMode(), 200, module.AdmSetHappeningMetaMode);
        }

        using (Gui.Row())
        {
            GuiColumns("id", "type", "name");
            Gui.Label("act", FlagWidth, tooltip: "was activated");
            Gui.Label("fin", FlagWidth, tooltip: "finished");
            // Prints the current tooltip at the end of the header, where the short titles "act"
            // and "fin" get spelled out.
            Gui.Label(Gui.Tooltip);
        }

        foreach (var status in module.AdmGetStatuses())
        {
            // Null means that the player has no record of this event, and the row then ends after
            // its name.
            var record = app.player.happenings.GetOrNull(status.meta.id);
            GuiDefinition(status.meta, record);
            // Both sides are null when no editor is open and the player lacks a record, so without
            // the null check such rows would open an editor.
            if (record is not null && record == editState)
            {
                GuiRecordEditor(status.meta, record);
            }
        }
    }

    private void GuiDefinition(HappeningMeta meta, PlayerHappening? record)
    {
        using var row = Gui.Row();
        GuiColumns(meta.id, meta.tpe, meta.name);
        if (record is null)
        {
            return;
        }

        // Having a record is what counts as activated, hence the constant true. The results of
        // both toggles are dropped, so clicking them changes nothing.
        Gui.Toggle(true, width: FlagWidth);
        Gui.Toggle(record.finished, width: FlagWidth);
        if (Gui.Button("e", 24))
        {
            editState = record;
            // Drops what was typed for the record edited before, so that it can't be applied to
            // this one.
            editStateFinished.DiscardEdit();
            editStateForcePassed.DiscardEdit();
            goldRushProgressField.DiscardEdit();
        }

        Button("x", 24, () => Remove(record));
    }

    private void GuiRecordEditor(HappeningMeta meta, PlayerHappening record)
    {
        using var indented = Gui.Row();
        Gui.Space(30);
        using var column = Gui.Column();
        using (Gui.Row())
        {
            Gui.Label("activated:", 150);
            Gui.Label(Iso(record.activated), 180);
            Button("Deactivate (remove)", 150, () => Remove(record));
        }

        editStateFinished.RenderField(record.finished, "", value => Edit(() => record.finished = value));
        editStateForcePassed.RenderField(record.forcePassed, "", value => Edit(() => record.forcePassed = value));
        using (Gui.Row())
        {
            Gui.Label($"lastPopupShownDate: {record.lastPopupShownDate}", 230);
            Button("Reset", 60, () => Edit(() => record.SetLastPopupShownDate(null)));
        }

        GuiProgress(meta, record, Edit);
        // Closing has nothing to save, since each edit has already run as its own command.
        Button("close", 60, () => editState = null);
        Gui.Space(10);

        // Names the record by id for the command but ignores the command's argument: the change
        // acts on the record captured when the row was drawn.
        void Edit(Action change) => app.commands.ExecuteOrFail(new AdmPlayerHappeningCommand(record.id, _ => change()));
    }

    private void GuiProgress(HappeningMeta meta, PlayerHappening record, Action<Action> edit)
    {
        var rows = new AdmProgressRows(edit);
        // The definition's type picks the block to show, and a type without a case gets no
        // progress rows. When the definition lacks its block, the count passed on is 0.
        switch (meta.tpe)
        {
            case HappeningType.sunflower:
                Gui.Label("[sunflower]");
                rows.Sunflower(record.sunflower, meta.sunflower?.levels.Count ?? 0);
                break;
            case HappeningType.seasonPassSunflower:
                Gui.Label("[seasonPassSunflower]");
                rows.SeasonPass(record.seasonPassSunflower, meta.seasonPassSunflower?.levels.Count ?? 0);
                break;
            case HappeningType.fortuneWheel:
                Gui.Label("[fortuneWheel]");
                rows.FortuneWheel(record.fortuneWheel, meta.fortuneWheel?.sectorsCount ?? 0);
                break;
            case HappeningType.chanceBracelet:
                Gui.Label("[bracelet]");
                rows.Bracelet(record.chanceBracelet);
                break;
            case HappeningType.goldRush:
                Gui.Label("[goldrush]");
                GuiGoldRush(record.goldRush, meta.goldRush, edit);
                break;
        }
    }

    private void GuiGoldRush(PlayerHappeningGoldRushState state, HappeningMetaGoldRush? rules, Action<Action> edit)
    {
        // The target comes from the definition, so without one nothing is drawn under the heading.
        // Only the player's progress can be edited here, not levelNum.
        if (rules is not null)
        {
            using var row = Gui.Row();
            goldRushProgressField.RenderFieldNoHorizontalLayout(state.progress, value => edit(() => state.progress = value), 50);
            Gui.Label($" of {rules.levelNum}");
        }
    }

    private void Remove(PlayerHappening record) => app.commands.ExecuteOrFail(new AdmRemoveHappeningCommand(record.id));
}
