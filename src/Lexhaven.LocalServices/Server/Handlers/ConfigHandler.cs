/*
 * Answers two plain lookups: the clock in milliseconds for a logged-in player, and the catalog's
 * configuration text by route for anyone.
 */
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Tells the client the server's time and its remote configuration.</summary>
internal sealed class ConfigHandler(ServerCatalog catalog, TimeProvider time) : IHandler
{
    public void Map(Routes routes)
    {
        routes.ForPlayer<CHeartBeat>("GET", "/api/heart_beat", HeartBeat);
        routes.ForAnyone<CGetConfig>("GET", "/client_config", GetConfig);
    }

    private SHeartBeat HeartBeat(long player, CHeartBeat request) => new() { Timestamp = (ulong)time.Millis() };

    /// <summary>
    /// A route that the catalog does not know gets an empty JSON object, not a refusal.
    /// </summary>
    private SGetConfig GetConfig(CGetConfig request) =>
        new() { Config = new ClientConfig { Json = catalog.Configs.GetValueOrDefault(request.Route, "{}") } };
}
