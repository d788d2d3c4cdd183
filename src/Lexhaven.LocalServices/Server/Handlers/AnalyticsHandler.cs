using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.LocalServices.Server;

/// <summary>Takes analytics batches and keeps only the newest events, so that the data folder stays small.</summary>
internal sealed class AnalyticsHandler(Database database) : IHandler
{
    private const int KeptEvents = 2000;

    public void Map(Routes routes) => routes.ForAnyone<CSendEvents>("POST", "/bi", Take);

    private SSendEvents Take(CSendEvents batch)
    {
        foreach (var biEvent in batch.BiEvents.TakeLast(KeptEvents))
            database.Execute("INSERT INTO events (event) VALUES (?1)", biEvent.ToByteArray());

        database.Execute("DELETE FROM events WHERE id <= (SELECT max(id) FROM events) - ?1", KeptEvents);
        return new SSendEvents();
    }
}
