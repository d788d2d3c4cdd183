namespace Lexhaven.Game.LiveOps;

/// <summary>One activity as the game keeps and caches it. Times are epoch milliseconds on the server's clock.</summary>
public sealed class ActivityServerConfig
{
    public string ActivityId = "";
    public string ActivityType = "";
    public ulong StartTime;
    public ulong EndTime;
    public ulong RewardEndTime;
    public bool ManualEnd;

    /// <summary>JSON, shaped by the type.</summary>
    public string Config = "";

    private static readonly ulong LatestTime = (ulong)DateTimeOffset.MaxValue.ToUnixTimeMilliseconds();

    /// <summary>It has an id, and times that a calendar can hold.</summary>
    public bool IsSound => ActivityId != "" && Math.Max(StartTime, Math.Max(EndTime, RewardEndTime)) <= LatestTime;

    public bool HasEnded => APIManager.Instance.GetServerTime() >= EndTime;

    public static ActivityServerConfig From(KorvelSDK.Network.API.Protocol.Activity activity) =>
        new()
        {
            ActivityId = activity.ActivityId,
            ActivityType = activity.ActivityType,
            StartTime = activity.StartTime,
            EndTime = activity.EndTime,
            RewardEndTime = activity.RewardEndTime,
            ManualEnd = activity.ManualEnd,
            Config = activity.Config,
        };
}
