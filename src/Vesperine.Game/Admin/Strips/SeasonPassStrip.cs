/*
 * Draws its controls only while the controller has an ah, whose state they step. The progress rows
 * receive Edit, which runs a change as an admin command and then updates the popup; "Run anim"
 * calls the popup without a command.
 */
using Vesperine.AppCore;
using Vesperine.Events;

namespace Vesperine.Admin;

/// <summary>Steps both tracks of the season pass, and replays the opening of its gifts.</summary>
public sealed class SeasonPassStrip(App app, SeasonPassSunflowerPopup popup, SeasonPassSunflowerCtl ctl)
    : AdmStrip(new(app, popup, new(280, 210)))
{
    protected override void GuiControls()
    {
        if (ctl.ah is not { } ah)
        {
            return;
        }

        Gui.Space(2);
        new AdmProgressRows(Edit).SeasonPass(ah.state.seasonPassSunflower, ctl.levels.Count, resetText: "Reset");
        AdmGui.Button("Run anim", GuiWidth.AtMost(110), popup.TryRunRewardAnim);
    }

    private void Edit(Action change)
    {
        AdmAnyActionCommand.Run(app, change);
        popup.UpdateState();
    }
}
