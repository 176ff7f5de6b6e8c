/*
 * Pins the hashes and signatures of the protocol to fixed values and checks that altered receipts
 * fail. Expected values are written out, because a test that signed and verified with the same
 * code would not notice a change in both.
 */
using System.Text;
using Vesperine.Protocol;

namespace Vesperine.Backend.Tests.Protocol;

public class SignatureTests
{
    private readonly KeySettings keys = new();

    /// <summary>
    /// One, two and three bytes exercise the tail of the hash, four a whole block, and the sentence
    /// several blocks with a tail.
    /// </summary>
    [Theory]
    [InlineData("", 1, 0x514e28b7)]
    [InlineData("a", 0x9747b28c, 0x7fa09ea6)]
    [InlineData("ab", 0x9747b28c, 0x74875592)]
    [InlineData("abc", 0x9747b28c, 0xc84a62dd)]
    [InlineData("abcd", 0x9747b28c, 0xf0478627)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x9747b28c, 0x2fa826cd)]
    public void TheHashMatchesThePublishedValues(string text, uint seed, uint hash) =>
        Assert.Equal(hash, MurMurHash3.Hash(Encoding.UTF8.GetBytes(text), seed));

    // Worked out by a separate program. They also pin the default keys, on which old clients and saves depend.
    [Fact]
    public void SignaturesUnderTheDefaultKeysNeverChange()
    {
        Assert.Equal("1b4667222187792bd", EnvelopeSignature.Sign("abc", keys));
        // Letters outside ASCII pin the text encoding as well as the keys.
        Assert.Equal("1da91bd5167c1e796", EnvelopeSignature.Sign("сад", keys));
        Assert.Equal(
            "a74a601965b104308a6d79f6b8a7278f",
            LevelRequestHash.Compute("vq", "ann", 12, "1.0.0", 0, 7, 3, 5, [1, 2], keys));
        Assert.Equal("mDNJ/pPPduaMjlJE8CY42ZGHdIxAS8GXH1b1QHZB0kg=", OfferSignature.Sign("{}"u8, keys));
    }

    [Fact]
    public void AnEmptyEnvelopeIsNeverValid() =>
        Assert.False(EnvelopeSignature.IsValid("", EnvelopeSignature.Sign("", keys), keys));

    [Theory]
    [InlineData(StoreReceipts.GooglePlay)]
    [InlineData(StoreReceipts.Amazon)]
    [InlineData(StoreReceipts.AppStore)]
    public void AReceiptProvesOnlyThePurchaseThatWasSigned(string store)
    {
        var purchase = new StorePurchase(store, "t-1", "vq.coins_for_1", 5);
        var receipt = StoreReceipts.Issue(purchase, keys);

        Assert.Equal(purchase, StoreReceipts.Verify(receipt, keys));
        Assert.Null(StoreReceipts.Verify(receipt, new KeySettings { StoreReceipt = new byte[32] }));
        // If the replacement found nothing to change, the receipt would still verify and the
        // assertion would fail, so the test cannot pass by accident.
        Assert.Null(StoreReceipts.Verify(receipt.Replace("\"TransactionID\":\"t-1\"", "\"TransactionID\":\"t-2\""), keys));
        // A receipt cut short is no longer whole JSON and has to give null, not an exception.
        Assert.Null(StoreReceipts.Verify(receipt[..^5], keys));
    }
}
