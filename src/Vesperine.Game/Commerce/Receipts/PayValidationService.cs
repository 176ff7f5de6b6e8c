// Provisional.
using Vesperine.Admin;
using Vesperine.Analytics;
using Vesperine.AppCore;
using Vesperine.Events;
using Vesperine.Play;

namespace Vesperine.Commerce;

public sealed class PayValidationService
{
    public PayValidationService(App app) { }
    public void OnPaymentReceipt(SimpleProduct sp) { }
}
