using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Analytics;

/// <summary>
/// The one analytics queue: bounded, backed up on the device and sent to the game server in batches. Events may be
/// queued from any thread; all else happens on the main one.
/// </summary>
public sealed partial class BIManager : Manager<BIManager>
{
    private const int MAX_QUEUE_SIZE = 4096;
    private const float LOCAL_BACKUP_INTERVAL = 2;
    private const float EVENT_SENT_INTERVAL = 8;
    private const float SESSION_CHECK_INTERVAL = 30;

    private readonly Queue<BiEvent> eventQueue = new();
    private readonly Lock queueLock = new();
    private volatile bool eventQueueDirty;
    private float sessionTimer;
    private float localBackupTimer;
    private float eventSendTimer;
    private readonly SessionState sessionState = new();

    public void SendEvent(IMessage payload)
    {
        var record = new BiEvent
        {
            Common = getCommon(),
            PayloadType = payload.GetType().Name,
            Payload = payload.ToByteString(),
        };
        lock (queueLock)
        {
            while (eventQueue.Count >= MAX_QUEUE_SIZE)
            {
                Log.Warning("local bi queue full, removing old events");
                eventQueue.Dequeue();
            }
            eventQueue.Enqueue(record);
            eventQueueDirty = true;
        }
    }

    /// <param name="payload">One of the messages that a <see cref="BiEventCommon"/> can hold.</param>
    public void SendCommonEvent(IMessage payload)
    {
        var wrapper = new BiEventCommon();
        var member =
            BiEventCommon.Descriptor.Oneofs[0].Fields.FirstOrDefault(field => field.MessageType == payload.Descriptor)
            ?? throw new ArgumentException($"{payload.Descriptor.Name} is not a common event.", nameof(payload));
        member.Accessor.SetValue(wrapper, payload);
        SendEvent(wrapper);
    }

    public void SendCommonGameEvent(BiEventCommon.Types.CommonGameEventType type, string[] parameters) =>
        SendCommonEvent(
            new BiEventCommon.Types.CommonGameEvent { CommonGameEventType = type, Params = { parameters } }
        );

    protected override void OnFirstFrame()
    {
        LoadFromLocal();
        sessionState.Init();
    }

    protected override void OnUpdate() => OnFrame(Time.Delta);

    // A timer that is due keeps growing until there is work for it, which is then done on the very next frame.
    private void OnFrame(float seconds)
    {
        if ((sessionTimer += seconds) >= SESSION_CHECK_INTERVAL)
        {
            sessionTimer = 0;
            sessionState.Tick();
        }

        if ((localBackupTimer += seconds) > LOCAL_BACKUP_INTERVAL && eventQueueDirty)
        {
            localBackupTimer = 0;
            eventQueueDirty = false;
            SaveToLocal();
        }

        if ((eventSendTimer += seconds) > EVENT_SENT_INTERVAL && HasEvents && CanUpload)
        {
            eventSendTimer = 0;
            SendBatch();
        }
    }

    private bool HasEvents
    {
        get
        {
            lock (queueLock)
                return eventQueue.Count > 0;
        }
    }
}
