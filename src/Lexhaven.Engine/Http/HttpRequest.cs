namespace Lexhaven.Engine;

/// <summary>What to ask of a server, or of a "file:" address. All callbacks run on the main thread, in later frames.</summary>
public sealed class HttpRequest(string url)
{
    public string Url { get; } = url;
    public HttpMethod Method { get; init; } = HttpMethod.Get;
    public Dictionary<string, string> Headers { get; init; } = [];
    public byte[]? Body { get; init; }

    /// <summary>Seconds allowed for reaching the server.</summary>
    public double ConnectTimeout { get; init; } = 20;

    /// <summary>Seconds allowed for the whole exchange.</summary>
    public double Timeout { get; init; } = double.PositiveInfinity;

    /// <summary>Seconds allowed without any sign of life from the server.</summary>
    public double StallTimeout { get; init; } = 60;

    /// <summary>When set, receives the body piece by piece, and <see cref="HttpTransfer.Body"/> stays empty.</summary>
    public Action<HttpTransfer, byte[]>? OnData { get; init; }

    /// <summary>Called once, however the transfer ends, unless it was aborted.</summary>
    public Action<HttpTransfer>? OnDone { get; init; }
}
