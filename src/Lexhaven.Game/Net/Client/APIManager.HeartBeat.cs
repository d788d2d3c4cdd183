using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Game.Net;

public enum NetworkReachability
{
    NotReachable,
    CarrierData,
    LocalArea,
}

// The heartbeat, and the two things that it keeps fresh: reachability and the server clock.
public sealed partial class APIManager
{
    private const float HeartBeatInterval = 30;
    private const ulong LongestUnsyncedMillis = 2 * 60 * 60 * 1000;

    private NetworkReachability m_NetworkStatus;
    private float heartBeatTimer;
    private long serverTimeOffset;
    private ulong lastSyncLocalTime;

    /// <summary>As of the last heartbeat, so up to 30 seconds old.</summary>
    public bool HasNetwork => m_NetworkStatus != NetworkReachability.NotReachable;

    public NetworkReachability GetNetworkStatus() => m_NetworkStatus;

    /// <summary>
    /// Milliseconds since 1970 UTC. So that changing the device's clock wins nothing, it stands still at the last
    /// heartbeat while that lies in the future or over two hours back.
    /// </summary>
    public ulong GetServerTime()
    {
        var now = DeviceHelper.CurrentTimeMillis();
        if (now < lastSyncLocalTime || (lastSyncLocalTime != 0 && now - lastSyncLocalTime > LongestUnsyncedMillis))
        {
            DebugUtil.LogError("时间前调");
            now = lastSyncLocalTime;
        }
        return (ulong)((long)now + serverTimeOffset);
    }

    public void HeartBeat() =>
        Send<CHeartBeat, SHeartBeat>(new(), SyncClock, (code, message, _) => WarnHeartBeatFailed(code, message));

    private void SyncClock(SHeartBeat reply)
    {
        if (reply.Timestamp == 0)
        {
            WarnHeartBeatFailed(ErrorCode.UnknownError, "no timestamp");
            return;
        }

        lastSyncLocalTime = DeviceHelper.CurrentTimeMillis();
        serverTimeOffset = (long)reply.Timestamp - (long)lastSyncLocalTime;
    }

    private static void WarnHeartBeatFailed(ErrorCode code, string message) =>
        DebugUtil.LogWarning("heart beat failed errno = {0} errmsg = {1}", code, message);

    private void TickHeartBeat()
    {
        heartBeatTimer += Time.Delta;
        if (heartBeatTimer <= HeartBeatInterval)
            return;

        heartBeatTimer = 0;
        SampleReachability();
        HeartBeat();
    }

    private void SampleReachability() =>
        m_NetworkStatus = Http.HasNetwork ? NetworkReachability.LocalArea : NetworkReachability.NotReachable;
}
