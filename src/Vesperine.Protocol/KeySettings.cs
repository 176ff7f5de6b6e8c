using System.ComponentModel;
using System.ComponentModel.DataAnnotations;

namespace Vesperine.Protocol;

/// <summary>
/// The values that the game and its backend must agree on. They ship with the game, so what they sign is protected from
/// damage and casual edits, not from a determined player. The defaults never change: existing saves depend on them.
/// </summary>
public sealed class KeySettings : IValidatableObject
{
    private const int HmacKeyBytes = 32;

    [Description("Text that scrambles the save file; a save can only be read with the text that wrote it.")]
    [Required, PasswordPropertyText(true)]
    public string Save { get; set; } = "Two gardens at dusk, and only one has the owl.";

    [Description("Seed of the envelope signature, in decimal.")]
    [PasswordPropertyText(true)]
    public uint SignatureSeed { get; set; } = 1_907_340_211;

    [Description("Odd multiplier of the envelope signature, in decimal.")]
    [PasswordPropertyText(true)]
    public uint SignatureMultiplier { get; set; } = 739_982_445;

    [Description("Text that ends the input of a level request's hash.")]
    [Required, PasswordPropertyText(true)]
    public string LevelHashSuffix { get; set; } = "moth-by-lantern";

    [Description("Key of the offer service's request signature: 32 bytes in Base64.")]
    [PasswordPropertyText(true)]
    public byte[] OfferService { get; set; } = Convert.FromBase64String("tmfSzh9LMCYu4wOCJ/fastvRxs1GZg3g/0HIz+YMIjY=");

    [Description("Key with which the simulated store signs its receipts: 32 bytes in Base64.")]
    [PasswordPropertyText(true)]
    public byte[] StoreReceipt { get; set; } = Convert.FromBase64String("bk6vmHEUuJH0Zz5bdzVSvOEWNfqvoFIrAp/J/92XQoE=");

    public IEnumerable<ValidationResult> Validate(ValidationContext validationContext)
    {
        if (SignatureMultiplier % 2 == 0)
        {
            yield return new("It must be odd.", [nameof(SignatureMultiplier)]);
        }

        if (OfferService.Length != HmacKeyBytes)
        {
            yield return new($"It must hold {HmacKeyBytes} bytes.", [nameof(OfferService)]);
        }

        if (StoreReceipt.Length != HmacKeyBytes)
        {
            yield return new($"It must hold {HmacKeyBytes} bytes.", [nameof(StoreReceipt)]);
        }
    }
}
