namespace Vantle;

/// <summary>Keeps one rewarded video and one interstitial loaded with the mediation service, and reports on them.</summary>
public sealed class MaxPlugin : IAdsProvider
{
    private const int LoadDelayMilliseconds = 2000;

    private IMediation? service;
    private bool m_Need_Reward;
    private string rewardedAdUnitId = "";
    private string interstitialAdUnitId = "";

    private static AdsEventDispatcher Hub => SDK.GetInstance().m_AdsDispather;

    public override void Initialize()
    {
        if (PluginsInfoManager.Instance.GetPluginConfig<MAXConfigInfo>(Constants.MAX) is not { } config)
        {
            DebugUtil.LogError("MAX config is null. please check SDKEditor");
            return;
        }

        m_PluginDefine = new PluginDefine(config.SDKKey, Constants.MAX, PluginDefine.Version);
        rewardedAdUnitId = config.AndroidRewardedPlacementsWithEcpmFloor[0].key;
        interstitialAdUnitId = config.AndroidInterstitialPlacementsWithEcpmFloor[0].key;
        service = Host.Current.Find<IMediation>();
        service?.Start(config.SDKKey, Outside.OnMainThread<MediationReport>(OnReport));
    }

    public override bool IsAdsReady(AdsUnitDefine unit) =>
        UnitId(unit.m_Type) is { } id && service?.IsReady(id) == true;

    public override bool PlayAds(AdsUnitDefine unit, string? placement)
    {
        m_Need_Reward = false;
        if (!IsAdsReady(unit))
        {
            // The ad has expired, and no event will come to start the next load.
            RequestLoad(unit.m_Type);
            return false;
        }

        service!.Show(UnitId(unit.m_Type)!, placement);
        return true;
    }

    // Loading starts when the service says that it is ready.
    public override List<AdsUnitDefine> PreloadAds() => [];

    public override bool DisposeAd(AdsUnitDefine unit) => throw new NotImplementedException();

    public override void DisposePlugin(string pluginName) => throw new NotImplementedException();

    private static AdsUnitDefine NewUnit(AD_Type kind) => new() { m_PluginName = Constants.MAX, m_Type = kind };

    private void OnReport(MediationReport report)
    {
        var kind = report.Kind;
        switch (report.Event)
        {
            case MediationEvent.Started:
                DebugUtil.Log("Max SDK init successfully");
                RequestLoad(AD_Type.Interstitial);
                RequestLoad(AD_Type.RewardVideo);
                break;
            case MediationEvent.Loaded:
                Hub.ProcessAdsLoaded(NewUnit(kind), null);
                break;
            case MediationEvent.LoadFailed:
                var message = kind == AD_Type.RewardVideo ? "max rewarded load fail" : "max interstitial load fail";
                Hub.ProcessAdsLoaded(NewUnit(kind), new SDKError(Constants.kErrorUnknown, 0, message));
                RequestLoad(kind);
                break;
            case MediationEvent.Displayed:
                SDK.GetInstance().loginService?.LogAdEvent(kind, AD_Event_Type.Impression);
                break;
            case MediationEvent.Clicked:
                SDK.GetInstance().loginService?.LogAdEvent(kind, AD_Event_Type.Click);
                break;
            case MediationEvent.RewardReceived:
                m_Need_Reward = true;
                break;
            case MediationEvent.DisplayFailed:
                Finish(kind, new SDKError(Constants.kErrorChannelError, report.Code));
                break;
            case MediationEvent.Hidden:
                Finish(kind, null);
                break;
        }
    }

    private void Finish(AD_Type kind, SDKError? error)
    {
        var unit = NewUnit(kind);
        if (kind == AD_Type.RewardVideo)
            unit.m_PluginParam = m_PluginDefine.m_PluginParam;

        Hub.ProcessAdsPlayFinished(unit, error);
        if (kind == AD_Type.RewardVideo && m_Need_Reward)
        {
            m_Need_Reward = false;
            Hub.ProcessAdsWatched(unit);
        }
        RequestLoad(kind);
    }

    private void RequestLoad(AD_Type kind)
    {
        if (UnitId(kind) is { } id)
            DelayActionManager.Instance.DebounceInMainThread(id, LoadDelayMilliseconds, () => service?.Load(kind, id));
    }

    private string? UnitId(AD_Type kind) =>
        kind switch
        {
            AD_Type.RewardVideo => rewardedAdUnitId,
            AD_Type.Interstitial => interstitialAdUnitId,
            _ => null,
        };
}
