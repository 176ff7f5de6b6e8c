using System.Collections;

namespace Vesperine.Commerce;

/// <summary>Sends the queued receipts once a minute and on demand, one run at a time.</summary>
public sealed class Sender(ReceiptQueues queues) : Component
{
    private const float SendingInterval = 60;

    private bool sending;

    public void RunSchedule()
    {
        if (!sending)
        {
            StartRoutine(SendRequests());
        }
    }

    protected override void OnStart() => Every(SendingInterval, RunSchedule);

    private IEnumerator SendRequests()
    {
        sending = true;
        try
        {
            foreach (var request in queues.SendAll())
            {
                yield return request;
            }
        }
        finally
        {
            sending = false;
        }
    }
}
