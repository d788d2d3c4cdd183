namespace Vantle;

/// <summary>The service that fills rewarded videos and interstitials. It reports on any thread.</summary>
public interface IMediation
{
    void Start(string key, Action<MediationReport> onReport);
    void Load(AD_Type kind, string unitId);
    bool IsReady(string unitId);
    void Show(string unitId, string? placement);
}

/// <param name="Code">The service's own number for a failure.</param>
public sealed record MediationReport(MediationEvent Event, AD_Type Kind = AD_Type.Unknown, int Code = 0);

public enum MediationEvent
{
    Started,
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,

    /// <summary>Comes before <see cref="Hidden"/>, or the video does not pay.</summary>
    RewardReceived,
    Hidden,
}
