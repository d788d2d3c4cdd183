using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Vantle;

/// <summary>
/// Stands between the ad rules and the providers: keeps the loaded ads, plays the best, and calls back when it has
/// ended. Providers report on any thread; all of it is handled on the main one, in the order that it came.
/// </summary>
public sealed partial class AdsManager : CommonSingleton<AdsManager>
{
    private static readonly IReadOnlyList<string> heavyNetworks =
    [
        Constants.IronSource,
        Constants.EngineAds,
        Constants.AppLovin,
        Constants.AdColony,
        Constants.Chartboost,
    ];

    private readonly MainThreadQueue callbackActionQueue = new();
    private readonly List<AdsUnitDefine> m_InterstitialReady = [];
    private readonly List<AdsUnitDefine> m_RewardReady = [];
    private readonly Dictionary<string, IAdsProvider> m_PluginsMap = [];
    private Action? m_PlayInterstitialCallback;
    private Action? m_PlayRewardCallback;

    public TapjoyPlugin? tapjoyPlugin { get; private set; }

    private static AdsEventDispatcher Hub => SDK.GetInstance().m_AdsDispather;

    public void Initialize(bool isLowPowerDevice)
    {
        InitializeAllPlugins(isLowPowerDevice);
        Subscribe();
        LoadAllAds();
    }

    public bool IsRewardReady() => Http.HasNetwork && m_RewardReady.Count > 0;

    public bool IsInterstitialReady() => Http.HasNetwork && m_InterstitialReady.Count > 0;

    public bool IsOfferWallReady() => tapjoyPlugin?.IsAdsReady(null) == true;

    public int RewardBufferCount() => m_RewardReady.Count;

    public int InterstitialBufferCount() => m_InterstitialReady.Count;

    public string RewardVideoStatus() => StatusOf(m_RewardReady);

    public string InterstitialStatus() => StatusOf(m_InterstitialReady);

    /// <param name="callback">Runs only if the video is watched to its reward.</param>
    public void PlayReward(Action? callback, string? placement = null)
    {
        if (!IsRewardReady() || AdDispatcher.PickAdsUnitDefine(m_RewardReady, remove: true) is not { } unit)
            return;
        m_PlayRewardCallback = callback;
        Play(unit, placement);
    }

    /// <param name="callback">Runs once the ad has closed, or has failed to show.</param>
    public void PlayInterstitial(Action? callback, string? placement = null)
    {
        if (AdDispatcher.PickAdsUnitDefine(m_InterstitialReady, remove: true) is not { } unit)
            return;
        m_PlayInterstitialCallback = callback;
        Play(unit, placement);
    }

    /// <summary>The wall's closing and its balance arrive as events, not through the callback.</summary>
    public void ShowOfferWall(Action? callback) => tapjoyPlugin?.PlayAds(null, null);

    private static string StatusOf(List<AdsUnitDefine> units) =>
        string.Concat(units.Select(unit => $"{unit.m_PluginName} | {unit.m_EcpmFloor} | {unit.m_Weight}\n"));

    // The mediation service weighs the networks itself, so ours are only logged.
    private static void LogWeights(bool isLowPowerDevice)
    {
        var weights = AdConfig.Instance.AdWeight.Concat(AdConfig.Instance.InterstitialWeight);
        foreach (var (network, weight) in weights.DistinctBy(entry => entry.Key))
        {
            var isTooHeavy = isLowPowerDevice && heavyNetworks.Contains(network);
            DebugUtil.Log(isTooHeavy ? $"{network} is not started on a low-end device" : $"{network} weighs {weight}");
        }
    }

    private void InitializeAllPlugins(bool isLowPowerDevice)
    {
        LogWeights(isLowPowerDevice);

        var mediation = new MaxPlugin();
        mediation.Initialize();
        m_PluginsMap[Constants.MAX] = mediation;

        tapjoyPlugin = new TapjoyPlugin();
        tapjoyPlugin.Initialize();
    }

    private void LoadAllAds()
    {
        m_InterstitialReady.Clear();
        m_RewardReady.Clear();
        foreach (var provider in m_PluginsMap.Values)
            provider.PreloadAds();
    }

    private void Play(AdsUnitDefine unit, string? placement)
    {
        var isShown = false;
        if (m_PluginsMap.TryGetValue(unit.m_PluginName ?? "", out var provider))
        {
            isShown = provider.PlayAds(unit, placement);
            OnAdsImpression(unit);
            sendAdEvent(unit, AdEventType.PlayStart);
        }

        // Nobody else will report its end, and the music or the next pop-up is waiting for that.
        if (!isShown)
            OnAdsPlayFinish(unit, new SDKError(Constants.kErrorNotReady));
    }
}
