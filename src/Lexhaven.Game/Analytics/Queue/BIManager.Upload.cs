using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Analytics;

// A batch leaves the queue, and so the backup, when it is built: one still being tried at exit is lost.
public sealed partial class BIManager
{
    private const int BATCH_SIZE = 128;
    private const int SEND_MAX_RETRY = 5;

    private static bool CanUpload =>
        APIManager.Instance is { HasNetwork: true, Inited: true } && StorageManager.Instance.Inited;

    private void SendBatch()
    {
        var batch = new CSendEvents();
        while (batch.BiEvents.Count < BATCH_SIZE && TakeOldest() is { } record)
        {
            record.Common ??= getCommon();
            batch.BiEvents.Add(record);
        }
        eventQueueDirty = true;
        Run(sendEventsWithRetry(batch, 0));
    }

    private BiEvent? TakeOldest()
    {
        lock (queueLock)
            return eventQueue.TryDequeue(out var record) ? record : null;
    }

    private IEnumerable<Wait> sendEventsWithRetry(CSendEvents batch, int retryCount)
    {
        if (retryCount > 0)
            yield return Backoff(retryCount);

        // Waiting for the network uses up no retries beyond the first.
        while (!APIManager.Instance.HasNetwork)
            yield return Backoff(retryCount = Math.Max(retryCount, 1));

        batch.SentAt = DeviceHelper.CurrentTimeMillis();
        APIManager.Instance.Send<CSendEvents, SSendEvents>(
            batch,
            onResponse: null,
            onError: (_, _, _) =>
            {
                if (retryCount < SEND_MAX_RETRY)
                    Run(sendEventsWithRetry(batch, retryCount + 1));
            }
        );
    }

    private static Wait Backoff(int retryCount) => Wait.Seconds(1 << retryCount);
}
