using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Lists the catalog's activities. The client decides which of them are open.</summary>
internal sealed class ActivityHandler(ServerCatalog catalog) : IHandler
{
    public void Map(Routes routes) => routes.ForPlayer<CGetActivities>("GET", "/api/activity", List);

    private SGetActivities List(long player, CGetActivities request) => new() { Activities = { catalog.Activities } };
}
