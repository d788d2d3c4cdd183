/*
 * Turns provider events into changes of the ready lists, calls to the stored play callbacks and
 * reports to BIManager. Initialize calls Subscribe before it preloads, so that load results find
 * their handler. A loaded unit enters its list through Keep, and Play takes it out again; the
 * watched event then runs the reward callback, the finish event the interstitial one.
 */
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Vantle;

// What the providers report. Each handler only queues its work, since it may be called on any thread.
public sealed partial class AdsManager
{
    /// <summary>
    /// Sent as the Place of each ad event, since Report is not given the placement that Play
    /// receives.
    /// </summary>
    private const string UnknownPlace = "TODO";

    /// <summary>Stops listening, except for clicks and impressions.</summary>
    public void Clear()
    {
        Hub.onAdsLoadFinish -= OnAdsLoadFinish;
        Hub.onAdsPlayFinish -= OnAdsPlayFinish;
        Hub.onAdsAvailabilityChanged -= OnAdsAvailabilityChanged;
        Hub.onAdsWatched -= OnAdsWatched;
    }

    private void Subscribe()
    {
        Hub.onAdsLoadFinish += OnAdsLoadFinish;
        Hub.onAdsPlayFinish += OnAdsPlayFinish;
        Hub.onAdsAvailabilityChanged += OnAdsAvailabilityChanged;
        Hub.onAdsWatched += OnAdsWatched;
        Hub.onAdsClick += OnAdsClick;
        Hub.onAdsImpression += OnAdsImpression;
    }

    private void OnAdsLoadFinish(AdsUnitDefine? unit, SDKError? error) =>
        callbackActionQueue.Add(() =>
        {
            // A null error, kErrorSuccess and kErrorDelayed all go on to the unit; with another
            // code the unit is not kept, even if one came.
            if (error is { err: not (Constants.kErrorSuccess or Constants.kErrorDelayed) })
                KorvelSDK.EventManager.Raise<AdsLoadFailEvent>();
            else if (unit is null)
                DebugUtil.Log("the coming unit is nulllllllllllll");
            else
                Keep(unit);
        });

    /// <summary>
    /// Play calls this too, with kErrorNotReady, when no provider shows the unit, so a failed start
    /// takes the same path as a closed ad.
    /// </summary>
    private void OnAdsPlayFinish(AdsUnitDefine unit, SDKError? error) =>
        callbackActionQueue.Add(() =>
        {
            DebugUtil.Log("The ad {0} ended, error: {1}", unit.m_PluginParam, error?.ToString() ?? "null");
            Log.Guard(() => Report(unit, AdEventType.PlayFinish));
            // A unit without this flag is only reported: it stays listed, and neither the music
            // nor the interstitial callback is reached.
            if (!unit.m_DestorySelf)
                return;

            Drop(unit);
            if (unit.m_Type == AD_Type.RewardVideo)
                AudioManager.ResumeAllMusic();
            else if (unit.m_Type == AD_Type.Interstitial)
                m_PlayInterstitialCallback?.Invoke();
        });

    private void OnAdsWatched(AdsUnitDefine unit) =>
        callbackActionQueue.Add(() =>
        {
            if (unit.m_DestorySelf)
                Drop(unit);
            if (unit.m_Type != AD_Type.RewardVideo)
                return;

            (var reward, m_PlayRewardCallback) = (m_PlayRewardCallback, null);
            // The field is emptied before this call, so a second watched event pays nothing, and a
            // PlayReward made inside the callback keeps the one it stores.
            reward?.Invoke();
        });

    private void OnAdsAvailabilityChanged(AdsUnitDefine unit, bool isAvailable) =>
        callbackActionQueue.Add(() => DebugUtil.Log("The ad {0} is available: {1}", unit.m_Type, isAvailable));

    private void OnAdsClick(AdsUnitDefine unit) => TellLoginService(unit, AD_Event_Type.Click);

    private void OnAdsImpression(AdsUnitDefine unit) => TellLoginService(unit, AD_Event_Type.Impression);

    private void TellLoginService(AdsUnitDefine unit, AD_Event_Type what) =>
        callbackActionQueue.Add(() => SDK.GetInstance().loginService?.LogAdEvent(unit.m_Type, what));

    private void sendAdEvent(AdsUnitDefine unit, AdEventType type) => callbackActionQueue.Add(() => Report(unit, type));

    private void Keep(AdsUnitDefine unit)
    {
        if (ReadyListOf(unit) is { } ready)
        {
            ready.Add(unit);
            // Floor outranks weight: a unit with floor 5 and weight 1 goes before one with floor 3
            // and weight 9.
            AdDispatcher.SortAdUnits(ready);
        }
        sendAdEvent(unit, AdEventType.Fill);
    }

    private void Drop(AdsUnitDefine unit) => ReadyListOf(unit)?.Remove(unit);

    /// <summary>
    /// For other ad types the null makes Drop do nothing and leaves Keep with only the Fill report.
    /// </summary>
    private List<AdsUnitDefine>? ReadyListOf(AdsUnitDefine unit) =>
        unit.m_Type switch
        {
            AD_Type.RewardVideo => m_RewardReady,
            AD_Type.Interstitial => m_InterstitialReady,
            _ => null,
        };

    private static void Report(AdsUnitDefine unit, AdEventType type) =>
        BIManager.Instance.SendCommonEvent(
            new AdEvent
            {
                AdEventType = type,
                Partner = unit.m_PluginName ?? "",
                AdUnitId = unit.GetKey(),
                AdUnitType = unit.m_Type.ToString(),
                PredictedEcpm = unit.m_EcpmFloor,
                Place = UnknownPlace,
            }
        );
}
