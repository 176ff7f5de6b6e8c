/*
 * Checks what IncymoOfferStorage keeps in offers.json, and for how long. Time is the field now, in
 * seconds, which the tests move by hand. Restart builds a new storage over the same path, so after
 * it only what reached the file is known. StartBuying brings an offer to the point where its
 * purchase is open, and the tests then pay, wait, restart and finish in different orders.
 */
using Vesperine.Commerce;

namespace Vesperine.Game.Tests.Commerce;

public sealed class OfferStorageTests : IDisposable
{
    private const long Day = IncymoModule.iapBundleLifetime;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Collects ids over restarts too, because each new storage is given a handler that adds to
    /// this same list.
    /// </summary>
    private readonly List<string?> ignored = [];
    private IncymoOfferStorage storage = null!;
    /// <summary>
    /// The storage reads this through a lambda, so a change takes effect at once in the instance
    /// already in use.
    /// </summary>
    private long now = 1_000_000;

    public OfferStorageTests() => Restart();

    private static string path => DataFolder.PathOf("offers.json");

    public void Dispose()
    {
        host.Dispose();
        host.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A lifetime of 0 makes a one-shot offer, which RemoveOneShotOffer would otherwise take away.
    /// Each kind is paid once before the five days and once after them.
    /// </summary>
    [Theory]
    [InlineData(3600, true)]
    [InlineData(3600, false)]
    [InlineData(0, true)]
    [InlineData(0, false)]
    public void APaidBundleWaitsForItsHandOverHoweverLateThatOrThePaymentComes(long lifetime, bool paidInTime)
    {
        StartBuying("a", lifetime);
        if (paidInTime)
        {
            storage.SetActiveIapWasPaid(Offers.Product);
        }

        now += 5 * Day;
        storage.RemoveOneShotOffer(Offers.Marker);
        // Changing the status makes the storage save, so the restart reads a file written after
        // the time had passed and not the one from the purchase.
        storage.SetTestStatus("rewrites the file");
        Restart();
        if (!paidInTime)
        {
            // An unpaid bundle is no longer reported after its day, yet the storage must still
            // know it, since the late payment names only the product.
            Assert.Null(storage.iapBundle);
            storage.SetActiveIapWasPaid(Offers.Product);
        }

        Assert.Equal(("a", true), (storage.FindOfferToOpen()?.offerId, storage.iapBundle?.wasPaid));
        storage.FinishActiveIapBundle();
        // This second restart shows that the end of the purchase was saved and the bundle does not
        // come back.
        Restart();
        Assert.Null(storage.iapBundle);
        Assert.Null(storage.FindOfferToOpen());
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void APurchaseOfABundleThatIsAlreadyBoughtStillEnds()
    {
        StartBuying("a", lifetime: 3600);
        storage.SetActiveIapWasPaid(Offers.Product);
        // Set behind the storage's back, to reach the case where finishing finds the bundle
        // already bought. It logs an error but must still clear the active bundle.
        storage.FindOffer("a")!.bundles![0].bought = true;
        host.ExpectError("already bought");

        storage.FinishActiveIapBundle();

        Assert.Null(storage.iapBundle);
        Assert.Contains("already bought", Assert.Single(host.Errors));
    }

    [Fact]
    public void AnUnpaidPurchaseBlocksOtherOffersForADayAndHidesNoneAfterIt()
    {
        StartBuying("a");
        // The last second of the block. One second later the age equals Day exactly, and the other
        // offer is free to be added and shown.
        now += Day - 1;
        var next = Offers.Make("b", now);
        Assert.Equal("a", storage.GetAnotherOfferId(next));
        Assert.False(storage.StartPurchase(next, "b"));

        now++;
        Assert.Null(storage.GetAnotherOfferId(next));
        storage.AddOffer(next);
        Assert.Same(next, storage.GetOfferForShow(Offers.Marker));
    }

    [Fact]
    public void AnOfferThatRanOutUnderItsOpenPopupCanStillBeDelivered()
    {
        var offer = Offers.Make("a", now);
        storage.AddOffer(offer);
        storage.CountShow(offer);
        now += Day;
        // A day exceeds the 3600 seconds, so this save drops the offer while the test, like an
        // open popup, still holds the object. StartPurchase has to put it back, or the restart
        // would find nothing to deliver.
        storage.SetTestStatus("drops the offer");

        storage.StartPurchase(offer, "a");
        storage.SetActiveIapWasPaid(Offers.Product);
        Restart();

        Assert.Equal("a", storage.FindOfferToOpen()?.offerId);
    }

    [Fact]
    public void OffersRemovedUnseenAreAnsweredAsIgnored()
    {
        // With a lifetime of 0 this offer goes as soon as its marker's one-shot offers are
        // removed. It was not shown, so it is the first id in ignored.
        storage.AddOffer(Offers.Make("oneShot", now, lifetime: 0));
        storage.RemoveOneShotOffer(Offers.Marker);
        storage.AddOffer(Offers.Make("unseen", now));
        storage.AddOffer(Offers.Make("seen", now));
        storage.CountShow(storage.FindOffer("seen")!);
        Assert.Equal("seen", storage.FindOfferToOpen()?.offerId);

        // Exactly 3600 seconds end an offer of 3600. Both remaining offers go, but only the one
        // without a counted show is reported as ignored, and with nothing left the file is gone
        // too.
        now += 3600;

        Assert.Null(storage.GetOfferForShow(Offers.Marker));
        Assert.Equal(["oneShot", "unseen"], ignored);
        Assert.False(File.Exists(path));
    }

    /// <param name="keptAside">Whether the file is kept for a person to recover a paid bundle from it.</param>
    [Theory]
    [InlineData("{\"offers\": [", true)]
    [InlineData("", true)]
    [InlineData("{\"offers\": [null]}", false)]
    public void ADamagedFileStartsEmpty(string content, bool keptAside)
    {
        File.WriteAllText(path, content);
        // Cut-off or empty text is set aside as a copy. A null entry is valid JSON, so it is only
        // logged as a reading error and no copy is made.
        host.ExpectError(keptAside ? "set aside" : "Error reading incymo offers");
        Restart();

        Assert.Empty(storage.offerList);
        Assert.Single(host.Errors);
        // The time or number after "damaged-" is left open by the pattern, and the copy is
        // compared by its content, which must be unchanged.
        var kept = Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".damaged-*");
        Assert.Equal(keptAside ? [content] : [], kept.Select(File.ReadAllText));
    }

    private void Restart()
    {
        storage = new IncymoOfferStorage(path, () => now);
        storage.onOfferIgnore += offer => ignored.Add(offer.offerId);
    }

    private void StartBuying(string id, long lifetime = 3600)
    {
        var offer = Offers.Make(id, now, lifetime);
        storage.AddOffer(offer);
        // Counting a show first matches the real order of events and keeps the offer from being
        // reported as ignored when it ends.
        storage.CountShow(offer);
        Assert.True(storage.StartPurchase(offer, id));
    }
}
