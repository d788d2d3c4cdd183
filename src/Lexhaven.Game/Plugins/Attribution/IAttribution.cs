namespace Vantle;

/// <summary>How the attribution service is to run, and whom it tells what.</summary>
public sealed record AttributionSetup(string AppToken, Action<string> OnLog, Action<Attribution> OnAttribution)
{
    public bool IsProduction { get; init; } = true;
    public bool SendsInBackground { get; init; }
    public bool BuffersEvents { get; init; } = true;
    public bool LaunchesDeferredLinks { get; init; } = true;
    public double StartDelaySeconds { get; init; } = 10;
    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    /// <summary>Told what became of the service's own reports, with their fields as text.</summary>
    public Action<AttributionNews, string>? OnNews { get; init; }
}

public enum AttributionNews
{
    EventTracked,
    EventFailed,
    SessionTracked,
    SessionFailed,
    DeferredLink,
}

/// <summary>Where an install came from.</summary>
public sealed record Attribution(string? TrackerName, string? ClickLabel)
{
    public string? TrackerToken { get; init; }
    public string? Network { get; init; }
    public string? Campaign { get; init; }
    public string? AdGroup { get; init; }
    public string? Creative { get; init; }
    public string? DeviceId { get; init; }
}

public sealed record AttributionEvent(
    string Token,
    IReadOnlyDictionary<string, string> PartnerParameters,
    AttributedRevenue? Revenue
);

public sealed record AttributedRevenue(double Amount, string Currency, string TransactionId);

/// <summary>The install-attribution service. It calls back on any thread.</summary>
public interface IAttribution
{
    /// <summary>The address under which it serves tracker links, with its closing slash.</summary>
    string TrackerBaseUrl { get; }
    string? DeviceId { get; }
    string? AdvertisingId { get; }

    void Start(AttributionSetup setup);
    void Track(AttributionEvent tracked);
    void AddPartnerParameter(string key, string value);
    void AddCallbackParameter(string key, string value);
    void SetPushToken(string token);
}
