using KorvelSDK.Network.API.Protocol;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Game.Net;

/// <summary>Reading the client configuration that the server hands out by route.</summary>
public static class ClientConfigReply
{
    /// <summary>
    /// The configuration as a JSON object, or null when the reply holds none: an empty reply is a valid one, and
    /// means that the server has nothing to say on the route.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text that the reply holds is not a JSON object.</exception>
    public static JObject? ReadJson(this SGetConfig reply) =>
        reply.Config is { Json: not "" } config ? JObject.Parse(config.Json) : null;
}
