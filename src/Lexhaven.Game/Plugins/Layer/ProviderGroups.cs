/*
 * Lets several providers of one kind be called as one. The base class holds them in order of
 * adding, and each subclass views that list as its own kind. Playing an ad stops at the first
 * member that accepts, while preloading, logs and events go to every member.
 */
using Newtonsoft.Json;

namespace Vantle;

/// <summary>Several providers of one kind, asked in the order they were added.</summary>
public class GroupServiceProvider
{
    protected readonly List<IServiceProvider> m_AllService = [];

    /// <summary>
    /// Ignores null and a provider already in the list, so no member is called twice.
    /// </summary>
    public void AddService(IServiceProvider? provider)
    {
        if (provider is not null && !m_AllService.Contains(provider))
            m_AllService.Add(provider);
    }

    /// <summary>Disposes all members, newest first, whatever the id.</summary>
    public void DisposePlugin(string pluginId)
    {
        // Each member leaves the list as it is disposed, so a second call finds nothing to do.
        while (m_AllService.Count > 0)
            m_AllService.Pop().DisposePlugin(pluginId);
    }
}

public sealed class GroupAdsProvider : GroupServiceProvider
{
    /// <summary>
    /// The cast is evaluated on each use, so later additions are seen. A provider of another kind
    /// throws only when it is reached.
    /// </summary>
    private IEnumerable<IAdsProvider> Members => m_AllService.Cast<IAdsProvider>();

    /// <summary>
    /// If the first member refuses and the second accepts, a third is not asked. An empty group
    /// gives false.
    /// </summary>
    public bool PlayAds(AdsUnitDefine unit) => Members.Any(member => member.PlayAds(unit, null));

    public bool IsAdsReady(AdsUnitDefine unit) => Members.Any(member => member.IsAdsReady(unit));

    public void PreloadAds(PreloadAdsParam param) => Members.ForEach(member => member.PreloadAds());
}

public sealed class GroupLogProvider : GroupServiceProvider
{
    private IEnumerable<ILogProvider> Members => m_AllService.Cast<ILogProvider>();

    public void SendLog(string path) => Members.ForEach(member => member.SendLog(path));

    public void SendErrorReport(PARAMErrorReport report) => Members.ForEach(member => member.SendErrorReport(report));
}

public sealed class GroupDataStatProvider : GroupServiceProvider
{
    private IEnumerable<IDataStatProvider> Members => m_AllService.Cast<IDataStatProvider>();

    public void TrackEvent(string id, long seconds, string info) =>
        Members.ForEach(member => member.TrackEvent(id, seconds, info));

    /// <summary>
    /// Login and purchase travel as JSON through TrackEvent, so a member needs only that one
    /// method.
    /// </summary>
    public void TrackLogin(DataStatLogin login, long seconds) =>
        TrackEvent(Constants.kEventTypeLogin, seconds, JsonConvert.SerializeObject(login));

    public void TrackPurchase(DataStatPurchase purchase, long seconds) =>
        TrackEvent(Constants.kEventTypePurchase, seconds, JsonConvert.SerializeObject(purchase));

    public void TrackLaunch(long seconds) => TrackEvent(Constants.kEventTypeLaunch, seconds, "");

    /// <summary>
    /// Members are asked only until one gives an id that is not empty; if none does, the result is
    /// null.
    /// </summary>
    public string? GetTrackeeID() =>
        Members.Select(member => member.GetTrackeeID()).FirstOrDefault(id => !string.IsNullOrEmpty(id));
}
