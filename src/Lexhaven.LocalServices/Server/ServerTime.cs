namespace Lexhaven.LocalServices.Server;

/// <summary>The protocol counts time in milliseconds since 1970 UTC.</summary>
internal static class ServerTime
{
    public static long Millis(this TimeProvider time) => time.GetUtcNow().ToUnixTimeMilliseconds();
}
