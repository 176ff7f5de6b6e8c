using System.Collections;

namespace Vesperine.Analytics;

/// <summary>
/// The send loop of one uploader. It runs until nothing waits or the connection fails; at most one runs at a time.
/// </summary>
public sealed class WebUtility : Component
{
    private const float sendingInterval = 30;

    // Lets a burst of events, such as the end of a level, leave in one request.
    private const float quietPeriod = 1;

    private BatchUploader module = null!;
    private Routine? loop;
    private TaskCompletionSource? firstRequest;

    /// <summary>Read from the routine itself, so that no way of ending the loop can leave it set.</summary>
    public bool sending => loop is { IsDone: false };

    public void Init(BatchUploader module) => this.module = module;

    public void RunSchedule() => After(quietPeriod, RunScheduleNow);

    public void RunScheduleNow()
    {
        if (sending)
        {
            module.Verbose("skip schedule run: send operation in progress");
        }
        else
        {
            StartLoop();
        }
    }

    /// <summary>
    /// The task succeeds when the new loop's first request was delivered, and is cancelled in every other case.
    /// </summary>
    public Task AbortSendingAndRunScheduleNow()
    {
        var abandoned = firstRequest;
        if (sending)
        {
            module.log.info("Abort current send coroutine to start new immediately");
            loop!.Stop();
        }

        var upload = StartLoop();
        abandoned?.TrySetCanceled();
        return upload;
    }

    protected override void OnStart() => Every(sendingInterval, RunScheduleNow);

    protected override void OnDestroy() => firstRequest?.TrySetCanceled();

    private Task StartLoop()
    {
        var outcome = firstRequest = new TaskCompletionSource();
        loop = StartRoutine(SendStuff(outcome));
        return outcome.Task;
    }

    private IEnumerator SendStuff(TaskCompletionSource outcome)
    {
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                module.MaybeFinalizeBatch();

                // Thousands of files may wait after a time offline; listing and reading them must not hold up a frame.
                OrderedDictionary<string, Batch>? toSend = null;
                Work.Run(module.store.GetNextBatchesToSend, batches => toSend = batches, error =>
                {
                    module.log.error("Cannot read the waiting batches", error);
                    toSend = [];
                });
                yield return Wait.Until(() => toSend is not null);

                if (module.CreateRequest(Batch.UniteBatches(toSend!.Values), attempt) is not { } request)
                {
                    yield break;
                }

                module.lastResultMsg = "requesting..";
                var call = Http.Send(request);
                yield return call;

                var response = call.Response;
                Report(response);
                if (response.Result == HttpResult.ConnectionError)
                {
                    yield break;
                }

                if (!response.IsSuccess && module.RetryDelay(response.StatusCode, attempt) is { } delay)
                {
                    outcome.TrySetCanceled();
                    yield return Wait.Seconds(delay);
                    continue;
                }

                var deleted = Delete(toSend.Keys);
                if (response.IsSuccess)
                {
                    module.HandleReply(response.Text);
                    outcome.TrySetResult();
                }

                // A file that stays would be sent again and again without a pause.
                if (!deleted)
                {
                    yield break;
                }

                attempt = 0;
            }
        }
        finally
        {
            outcome.TrySetCanceled();
        }
    }

    private void Report(HttpResponse response)
    {
        if (response.IsSuccess)
        {
            module.lastResultMsg = "success";
            module.Verbose("sent successfully");
        }
        else if (response.Result == HttpResult.ConnectionError)
        {
            module.lastResultMsg = $"network error {response.StatusCode}";
            module.log.info(module.lastResultMsg);
        }
        else
        {
            module.lastResultMsg = $"http error {response.StatusCode}";
            module.log.info(module.DescribeHttpError(response.StatusCode));
        }
    }

    private bool Delete(IReadOnlyCollection<string> names)
    {
        if (!module.store.DeleteBatchFiles(names))
        {
            return false;
        }

        foreach (var name in names)
        {
            module.Verbose($"deleted: key {name}");
        }

        return true;
    }
}
