namespace Vantle;

/// <summary>Keeps the offer wall connected and loaded, and turns its closing and its balance into events.</summary>
public sealed class TapjoyPlugin : IAdsProvider
{
    /// <summary>Seconds between two looks at the connection.</summary>
    private const float CACHE_CD = 5;
    private const int RequestDelayMilliseconds = 2000;

    private IOfferWall? service;
    private IWallPlacement? m_OfferwallPlacement;
    private string rewardedAdUnitId = "";
    private float m_TimeLeft;

    public bool Inited => m_OfferwallPlacement is not null;

    public override void Initialize()
    {
        if (PluginsInfoManager.Instance.GetPluginConfig<TapjoyConfigInfo>(Constants.TAPJOY) is not { } config)
        {
            DebugUtil.LogError("TAPJOY config is null. please check SDKEditor");
            return;
        }

        m_PluginDefine = new PluginDefine(config.AndroidSDKKey, Constants.TAPJOY, PluginDefine.Version);
        rewardedAdUnitId = config.AndroidRewardedPlacementsWithEcpmFloor[0].key;
        service = Host.Current.Find<IOfferWall>();
        service?.Connect(config.AndroidSDKKey, Outside.OnMainThread<OfferWallReport>(OnReport));
        TimerManager.Instance.AddDelegate(PollConnection);
    }

    public override bool IsAdsReady(AdsUnitDefine? unit) => m_OfferwallPlacement is { IsContentReady: true };

    public override bool PlayAds(AdsUnitDefine? unit, string? placement)
    {
        if (!IsAdsReady(unit))
            return false;

        m_OfferwallPlacement!.Show();
        return true;
    }

    public void GetBalance() => service?.RequestBalance();

    /// <param name="answered">Learns, on the main thread, whether the wall took the amount.</param>
    public void SpendCurrency(int amount, Action<bool>? answered)
    {
        var answer = Outside.OnMainThread<bool>(isSpent =>
        {
            DebugUtil.Log("Offer wall: {0} spent: {1}", amount, isSpent);
            answered?.Invoke(isSpent);
        });
        if (service is null || !Log.Guard("Spending on the offer wall failed: ", () => service.Spend(amount, answer)))
            answer(false);
    }

    public override List<AdsUnitDefine> PreloadAds() => throw new NotImplementedException();

    public override bool DisposeAd(AdsUnitDefine unit) => throw new NotImplementedException();

    public override void DisposePlugin(string pluginName) => throw new NotImplementedException();

    // The service may get through later without saying so.
    private void PollConnection(float delta)
    {
        m_TimeLeft -= delta;
        if (m_TimeLeft > 0 || Inited)
            return;

        m_TimeLeft = CACHE_CD;
        DebugUtil.Log("Offer wall connected: {0}", service?.IsConnected);
        if (service is { IsConnected: true })
            OnConnected();
    }

    private void OnReport(OfferWallReport report)
    {
        DebugUtil.Log("Offer wall: {0} {1} {2}", report.Event, report.Text, report.Amount);
        switch (report.Event)
        {
            case OfferWallEvent.Connected:
                OnConnected();
                break;
            case OfferWallEvent.RequestFailed:
                RequestContent();
                break;
            case OfferWallEvent.RequestSucceeded
            or OfferWallEvent.ContentReady when m_OfferwallPlacement is { HasContent: false }:
                DebugUtil.Log("Offer wall: {0} has no content", m_OfferwallPlacement.Name);
                break;
            case OfferWallEvent.Dismissed:
                RequestContent();
                KorvelSDK.EventManager.Raise<OfferWallClose>();
                break;
            case OfferWallEvent.PurchaseRequested or OfferWallEvent.RewardRequested:
                report.Complete?.Invoke();
                break;
            case OfferWallEvent.Balance:
                KorvelSDK
                    .EventManager.Instance.Trigger<OfferWallGetBalance>()
                    .Data(report.Text, report.Amount)
                    .Trigger();
                break;
        }
    }

    private void OnConnected()
    {
        m_OfferwallPlacement = service!.CreatePlacement(rewardedAdUnitId);
        RequestContent();
    }

    private void RequestContent() =>
        DelayActionManager.Instance.DebounceInMainThread(
            rewardedAdUnitId,
            RequestDelayMilliseconds,
            () => m_OfferwallPlacement?.RequestContent()
        );
}
