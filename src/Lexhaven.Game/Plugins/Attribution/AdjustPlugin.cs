/*
 * Translates the game's events into those of the attribution service. Initialize loads the
 * configuration block and starts the service; after that TrackEvent looks up the event's token,
 * BuildEvent turns the JSON into parameters and, for a purchase, revenue, and the result goes to
 * IAttribution. In the other direction, OnAttribution keeps the inviter's code for GetInviteCode.
 * Initialize has to come first, because the empty block held until then knows no tokens.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantle;

/// <summary>Tells the attribution service of purchases and logins, and learns from it who invited the player.</summary>
public sealed class AdjustPlugin : IDataStatProvider
{
    private AdjustConfigInfo m_ConfigInfo = new();
    private string? inviteCode;

    public Node? m_Agent { get; private set; }

    public override void Initialize()
    {
        m_ConfigInfo = PluginsInfoManager.Instance.GetPluginConfig<AdjustConfigInfo>(Constants.Adjust)!;
        m_PluginDefine = new PluginDefine(m_ConfigInfo.appToken, Constants.Adjust, PluginDefine.Version);
        m_Agent = BuiltIn.Load<Template>(Constants.Adjust)!.Instantiate();
        m_Agent.Name = Constants.Adjust;
        m_Agent.KeepAcrossScenes();

        // The service calls back on any thread, so both handlers are moved to the main one. OnNews
        // needs no wrapper of its own, as it ends in onLog.
        var onLog = Outside.OnMainThread<string>(line => DebugUtil.Log("{0}", line));
        var setup = new AttributionSetup(m_ConfigInfo.appToken, onLog, Outside.OnMainThread<Attribution>(OnAttribution))
        {
            OnNews = (news, fields) => onLog($"{Headline(news)} {fields}"),
        };
        Host.Current.Get<IAttribution>().Start(setup);
    }

    /// <param name="info">A JSON object, whose members travel with the event.</param>
    public override void TrackEvent(string eventId, long secondsInUTC, string info)
    {
        // A missing token and an empty one are treated alike: a warning, and nothing is sent.
        if (m_ConfigInfo.GetValue(eventId) is not { Length: > 0 } token)
            DebugUtil.LogWarning("config not contain the event : " + eventId);
        else if (BuildEvent(token, eventId == "purchase", info) is { } tracked)
            Outside.Tell<IAttribution>(service => service.Track(tracked));
    }

    public override string? GetTrackeeID() => Outside.Ask((IAttribution service) => service.DeviceId);

    /// <summary>
    /// A name without a tracker adds nothing, which leaves the bare base address.
    /// </summary>
    public override string GetTrackerUrl(string name) =>
        Outside.Ask((IAttribution service) => service.TrackerBaseUrl) + m_ConfigInfo.GetTrackerToken(name);

    public string? GetIdfa() => Outside.Ask((IAttribution service) => service.AdvertisingId);

    /// <summary>The inviter's player id, when this install came through an invite link.</summary>
    public string? GetInviteCode() => inviteCode;

    public void SetPartnerParameter(string key, string value) =>
        Outside.Tell<IAttribution>(service => service.AddPartnerParameter(key, value));

    public void SetSessionParameter(string key, string value) =>
        Outside.Tell<IAttribution>(service => service.AddCallbackParameter(key, value));

    public void SetPushToken(string token) => Outside.Tell<IAttribution>(service => service.SetPushToken(token));

    public void InitCallback() { }

    private void OnAttribution(Attribution attribution)
    {
        DebugUtil.Log("Attribution changed! {0}", attribution);
        // Other trackers, or an invite without a label, leave an earlier code in place. The code
        // is held in memory and not saved here.
        if (attribution is { TrackerName: "Invite", ClickLabel.Length: > 0 })
            inviteCode = attribution.ClickLabel;
    }

    private static string Headline(AttributionNews news) =>
        news switch
        {
            AttributionNews.EventTracked => "Event tracked successfully!",
            AttributionNews.EventFailed => "Event tracking failed!",
            AttributionNews.SessionTracked => "Session tracked successfully!",
            AttributionNews.SessionFailed => "Session tracking failed!",
            _ => "Deferred deeplink reported!",
        };

    /// <summary>
    /// Null means the event is not sent. That happens for text that is no JSON object, for a
    /// purchase lacking a member, and for a price such as "abc" that cannot be converted.
    /// </summary>
    private static AttributionEvent? BuildEvent(string token, bool isPurchase, string info)
    {
        try
        {
            var members = JObject.Parse(info);
            var parameters = members.Properties().ToDictionary(member => member.Name, member => TextOf(member.Value));
            return new AttributionEvent(token, parameters, isPurchase ? RevenueOf(members) : null);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or ArgumentException)
        {
            DebugUtil.LogWarning("adjust send event invalid json");
            DebugUtil.Log("Error is {0}", failure);
            return null;
        }
    }

    /// <summary>
    /// A test purchase is still tracked, but without revenue. The price, currency and transaction
    /// id are read before the flag, so a test purchase must carry them as well or the whole event
    /// is dropped.
    /// </summary>
    private static AttributedRevenue? RevenueOf(JObject purchase)
    {
        var revenue = new AttributedRevenue(
            (double)Member("price"),
            TextOf(Member("currency")),
            TextOf(Member("transactionId"))
        );
        return (bool)Member("isTest") ? null : revenue;

        // Throws a type that BuildEvent catches. A member that is present as JSON null is not
        // missing and passes through.
        JToken Member(string name) => purchase[name] ?? throw new JsonException($"The purchase has no {name}.");
    }

    /// <summary>
    /// Text goes out without quotes, everything else as compact JSON: "x" gives x, 2.5 gives 2.5,
    /// and an object {"d": 1} gives {"d":1}.
    /// </summary>
    private static string TextOf(JToken value) =>
        value.Type == JTokenType.String ? (string)value! : value.ToString(Formatting.None);
}
