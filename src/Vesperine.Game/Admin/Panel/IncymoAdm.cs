/*
 * Draws the tools for the offers held by app.incymo. AdmGui is the entry for a GUI pass and shows
 * one of two views: the list, with the active bundle and the last-visit tool, or the editor for
 * the offer in editOffer. A click that sets editOffer switches the view on the next pass, and null
 * brings the list back. A new fake offer lives only in editOffer until "Add offer" hands it to
 * app.incymo, while a listed offer is edited in place.
 */
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Commerce;
using static Vesperine.Admin.AdmGui;

namespace Vesperine.Admin;

/// <summary>Lists, opens, edits and fakes the offers of the offer service.</summary>
public sealed class IncymoAdm(App app, Action hideAdm, UITaskManager taskManager)
{
    private const int LabelWidth = 100;
    private const long SixHoursMillis = 6 * 60 * 60 * 1000;

    /// <summary>While it is set, the editor stands in place of the list.</summary>
    private IncymoOfferDto? editOffer;

    public void AdmGui()
    {
        if (editOffer is null)
        {
            MainGui();
        }
        else
        {
            EditFakeOfferGui(editOffer);
        }
    }

    private static string NewId() => Guid.NewGuid().ToString();

    /// <summary>
    /// Leaves offerId unset, which marks the offer as not yet added and makes the editor show "Add
    /// offer". A caller that skips the editor has to set the id itself.
    /// </summary>
    private static IncymoOfferDto FakeOffer(InAppProduct oldProduct, int discount) => new()
    {
        fake = true,
        createdAt = ServerTime.GetTimeUnixSeconds(),
        marker = nameof(GameplayMarker.useHintNoCoins),
        offerName = new() { ["en"] = "Eat those soft french buns", ["ru"] = "Да выпей чаю" },
        bundles =
        [
            new IncymoOfferBundleDto
            {
                bundleId = NewId(),
                productId = InAppProducts.vqIo1.productId,
                oldProductId = oldProduct.productId,
                discount = discount,
                coinsCount = 10,
            },
        ],
    };

    private static long SecondsRow(string name, long seconds)
    {
        using var row = Gui.Row();
        Gui.Label(name, LabelWidth);
        // Text that is no number gives 0, and the editor writes the result back on each pass, so
        // an emptied field stores 0 at once.
        return GUITools.ToLongOrZero(Gui.TextField(GUITools.Text(seconds), 200));
    }

    private static void MarkerRow(IncymoOfferDto offer)
    {
        using var row = Gui.Row();
        Gui.Label("marker", LabelWidth);
        var shown = offer.marker ?? "";
        // Writes only on a change, so a null marker, shown as empty text, stays null until
        // something is typed.
        if (Gui.TextField(shown, 150) is var typed && typed != shown)
        {
            offer.marker = typed;
        }

        Gui.Space(10);
        using var column = Gui.Column();
        foreach (var name in Enum.GetNames<GameplayMarker>())
        {
            Button(name, name.Length < 12 ? 90 : 150, () => offer.marker = name);
        }
    }

    private void MainGui()
    {
        GuiActiveBundle();

        // A copy, because a click may remove an offer.
        foreach (var offer in app.incymo.offerList.ToArray())
        {
            GuiOffer(offer);
        }

        Gui.Space(5);
        Button("Add fake offer", 200, () => editOffer = FakeOffer(InAppProducts.vqIo2, discount: 50));
        if (Gui.Button("Add/replace pack of fake offers for ui test", 300))
        {
            // This offer skips the editor. Its fixed id makes a repeated click hand over the same
            // id rather than a new one, and 900 seconds give it a lifetime of 15 minutes.
            var offer = FakeOffer(InAppProducts.vqIo1_5, discount: 0);
            (offer.offerId, offer.lifetime) = ("fake-1", 900);
            app.incymo.AddOffer(offer, forceAdd: false);
        }

        Gui.Space(10);
        using (Gui.Row())
        {
            var lastVisit = app.player.tracking.lastVisit;
            Gui.Label("Player last visit", LabelWidth);
            Gui.Label(Iso(DateTimeOffset.FromUnixTimeMilliseconds(lastVisit)), 200);
            // lastVisit is in milliseconds, unlike an offer's createdAt, which is in seconds. A
            // click goes 21,600,000 ms back from the stored value, so two clicks make 12 hours.
            Button("-6 hours", 80, () => app.commands.ExecuteOrFail(new SetLastVisitTimeCommand(lastVisit - SixHoursMillis)));
        }

        var verboseLog = app.stats.incymoStatModule.verboseLogFile;
        Toggle(verboseLog.value, "Incymo verbose logs", on => verboseLog.value = on);
    }

    private void GuiActiveBundle()
    {
        if (app.incymo.GetActiveIapBundle() is not { } bundle)
        {
            return;
        }

        Gui.Label("[Active IAP bundle]", 200);
        Gui.Label($"productId: {bundle.productId}\nofferId: {bundle.offerId}\nbundleId: {bundle.bundleId}\n" +
            $"payStarted: {bundle.payStarted}\nwasPaid: {bundle.wasPaid}");
        Button("Cancel activeIapBundle", 150, app.incymo.CancelActiveIapBundle);
        Gui.Space(5);
    }

    private void GuiOffer(IncymoOfferDto offer)
    {
        using var row = Gui.Row();
        Gui.Label($"{(offer.fakeValue ? "[Fake] " : "")}Offer {offer.offerId}, marker: {offer.marker}, shown: {offer.showCount}", 500);
        Gui.Space(10);
        Button("edit", 70, () => editOffer = offer);
        if (Gui.Button("openPopup", 100))
        {
            // The popup is handed to the task manager before the panel is told to close, and not
            // started directly.
            taskManager.Enqueue(app.incymo.CreateOfferPopup(offer));
            hideAdm();
        }

        Gui.Space(15);
        Button("del", 70, () => app.incymo.RemoveOffer(offer.offerId));
        if (offer.showCount != 0)
        {
            Gui.Space(15);
            Button("reset", 70, offer.AdmReset);
        }
    }

    // The fields edit the offer in place, so "Cancel" only leaves the editor.
    private void EditFakeOfferGui(IncymoOfferDto offer)
    {
        Gui.Label("offer: " + (offer.fakeValue ? "fake" : "real"));
        using (Gui.Row())
        {
            Gui.Label("offerId", LabelWidth);
            Gui.Label(offer.offerId ?? "<new offer>", 300);
        }

        offer.createdAt = SecondsRow("created", offer.createdAt);
        offer.lifetime = SecondsRow("lifetime", offer.lifetime);
        MarkerRow(offer);
        using var row = Gui.Row();
        // Only an offer without an id can be added; a listed one already has its edits.
        if (offer.offerId is null && Gui.Button("Add offer", 200))
        {
            // The id must be set before AddOffer, because "del" in the list removes an offer by
            // its id.
            offer.offerId = NewId();
            app.incymo.AddOffer(offer, forceAdd: false);
            editOffer = null;
        }

        Gui.Space(10);
        // Drops a draft that was not added, as only editOffer refers to it.
        Button("Cancel", 150, () => editOffer = null);
    }
}
