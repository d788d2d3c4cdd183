/*
 * Relays ad reports from providers to listeners, with one event for each kind of report. Events
 * are raised directly on the caller's thread, so a listener that needs the main thread must switch
 * to it itself.
 */
namespace Vantle;

/// <summary>
/// The numbers equal the kAdsType codes in Constants. Count is 6, the number of entries before it,
/// so it must stay last.
/// </summary>
public enum AD_Type
{
    Unknown,
    Interstitial,
    RewardVideo,
    CrossPromotion,
    Banner,
    OfferWall,
    Count,
}

public enum AD_Event_Type
{
    Impression,
    Click,
}

/// <summary>Where ad providers report, on any thread.</summary>
public sealed class AdsEventDispatcher
{
    public event Action<AdsUnitDefine, SDKError?>? onAdsLoadFinish;
    public event Action<AdsUnitDefine, bool>? onAdsAvailabilityChanged;
    public event Action<AdsUnitDefine>? onAdsImpression;
    public event Action<AdsUnitDefine>? onAdsWatched;
    public event Action<AdsUnitDefine, SDKError?>? onAdsPlayFinish;
    public event Action<AdsUnitDefine>? onAdsClick;

    /// <summary>
    /// Without listeners nothing happens; otherwise they run one after another before this returns.
    /// </summary>
    public void ProcessAdsLoaded(AdsUnitDefine unit, SDKError? error) => onAdsLoadFinish?.Invoke(unit, error);

    public void ProcessAdsAvailabilityChanged(AdsUnitDefine unit, bool isAvailable) =>
        onAdsAvailabilityChanged?.Invoke(unit, isAvailable);

    public void ProcessAdsImpression(AdsUnitDefine unit) => onAdsImpression?.Invoke(unit);

    public void ProcessAdsWatched(AdsUnitDefine unit) => onAdsWatched?.Invoke(unit);

    public void ProcessAdsPlayFinished(AdsUnitDefine unit, SDKError? error) => onAdsPlayFinish?.Invoke(unit, error);

    public void ProcessAdsClick(AdsUnitDefine unit) => onAdsClick?.Invoke(unit);
}
