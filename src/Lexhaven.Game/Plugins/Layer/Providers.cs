namespace Vantle;

/// <summary>Our side of an outside service.</summary>
public abstract class IServiceProvider
{
    private float m_LastTimeScale = 1;

    public PluginDefine m_PluginDefine { get; protected set; } = new();

    public virtual void DisposePlugin(string pluginName) => m_PluginDefine = new PluginDefine();

    /// <summary>Stops game time for as long as the service's own screen hides the game.</summary>
    public void OnHideGame(bool isGameShown)
    {
        if (!isGameShown)
            m_LastTimeScale = Time.Scale;
        Time.Scale = isGameShown ? m_LastTimeScale : 0;
    }
}

/// <summary>A service that takes log files and error reports.</summary>
public abstract class ILogProvider : IServiceProvider
{
    public abstract void SendLog(string logFilePath);
    public abstract void SendErrorReport(PARAMErrorReport report);
}

/// <summary>A service that takes named events.</summary>
public abstract class IDataStatProvider : IServiceProvider
{
    public abstract void Initialize();
    public abstract void TrackEvent(string eventId, long secondsInUTC, string info);
    public abstract string? GetTrackeeID();
    public abstract string GetTrackerUrl(string name);
}

public enum AD_PlayingProgress
{
    Idle,
    Playing,
    Rewarded,
}

/// <summary>A source of ads. It reports through the <see cref="AdsEventDispatcher"/>.</summary>
public abstract class IAdsProvider : IServiceProvider
{
    public int m_RewardWeight;
    public int m_InterstitialWeight;
    public int m_MaxRetryTimes;
    public float m_RetryCacheWaitSeconds;
    public float m_StartPlayAdsTime;
    public AD_PlayingProgress m_VideoPlayProgress;

    public abstract void Initialize();
    public abstract bool PlayAds(AdsUnitDefine unit, string? placement);
    public abstract bool DisposeAd(AdsUnitDefine unit);
    public abstract bool IsAdsReady(AdsUnitDefine unit);
    public abstract List<AdsUnitDefine> PreloadAds();

    public override string ToString() => $"[AdProvider.Config myDefine:{m_PluginDefine}]";
}

/// <summary>An owner of providers.</summary>
public interface IPluginManager
{
    string Initialize();
    IEnumerable<IServiceProvider> GetServiceProviders(int serviceKind);
    void Dispose(string pluginId);
    void DisposeAll();
}

public interface IConfigurablePluginManager : IPluginManager
{
    void Configure(string configuration);
}
