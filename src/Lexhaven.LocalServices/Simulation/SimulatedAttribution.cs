/*
 * Posts a preset origin to the game when it starts, and records events and parameters in public
 * collections that a caller can inspect.
 */
using Lexhaven.Engine;
using Vantle;

namespace Lexhaven.LocalServices.Simulation;

/// <summary>An attribution service to which every install is organic, and which keeps what it is told in memory.</summary>
public sealed class SimulatedAttribution : IAttribution
{
    public string TrackerBaseUrl => "https://links.lexhaven.example/";
    public string DeviceId => "simulated-attribution";
    public string? AdvertisingId => null;
    public Attribution Origin { get; init; } = new("Organic", null);
    public List<AttributionEvent> Events { get; } = [];
    public Dictionary<string, string> Parameters { get; } = [];

    public void Start(AttributionSetup setup) => Runtime.Current.Post(() => setup.OnAttribution(Origin));

    public void Track(AttributionEvent tracked) => Events.Add(tracked);

    /// <summary>
    /// Partner and callback parameters and the push token share one dictionary, so the last value
    /// written under a key replaces the earlier one, whichever method wrote it.
    /// </summary>
    public void AddPartnerParameter(string key, string value) => Parameters[key] = value;

    public void AddCallbackParameter(string key, string value) => Parameters[key] = value;

    public void SetPushToken(string token) => Parameters["pushToken"] = token;
}
