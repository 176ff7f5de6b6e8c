using Vesperine.Commerce;
using Vesperine.Framework;

namespace Vesperine.Desktop;

/// <summary>
/// Stands in for the page that hosts the game on a web platform. Who is logged in there is told by the launch data file.
/// </summary>
public sealed class SimulatedWebPage(SdkCallLog calls) : IWebPage
{
    public void ShowLoginPopup()
    {
        calls.Record("page", []);
        var notice = new SimulationDialog.Question(
            TextId.simulated_login_title.GetText(),
            Art.Social.account,
            TextId.simulated_page_subject.GetText(),
            TextId.simulated_page_note.GetText(),
            TextId.universal_button_close.GetText(),
            CanCancel: false);
        SimulationDialog.Ask(notice, _ => { });
    }

    public void DismissAnonymousProgress() => calls.Record("page", []);
}
