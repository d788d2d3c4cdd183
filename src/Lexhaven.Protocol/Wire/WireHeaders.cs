namespace KorvelSDK.Network.API.Protocol;

/// <summary>The HTTP headers that client and server both read.</summary>
public static class WireHeaders
{
    /// <summary>GET, POST or PUT. The HTTP method itself is always POST.</summary>
    public const string Method = "x-method";
    public const string Token = "x-token";
    public const string AcceptGzip = "x-accept-gzip";

    /// <summary>Present, with any value, on a compressed body.</summary>
    public const string Gzip = "x-gzip";
    public const string ErrorNumber = "x-errno";
    public const string ErrorMessage = "x-errmsg";
}
