/*
 * Collects the analytics batches that a local server receives and gives out each record once. Take
 * runs the game until no more batches come, then skips the records it gave before; TakeGame and
 * TakeCommon parse one payload type out of the result.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;

namespace Lexhaven.Tests.Analytics;

/// <summary>The analytics records that reach a server, read as its operators would.</summary>
public sealed class EventFeed(TestEngine game, LocalServer server)
{
    private const double LongFrame = 0.25;
    private const double BatchSeconds = 8.5;

    private int taken;

    public EventFeed(TestGame game)
        : this(game, game.Server) { }

    public IReadOnlyCollection<CSendEvents> Batches { get; } = server.Watch<CSendEvents>();

    /// <summary>Waits until the queue has emptied, and gives what arrived since the last call.</summary>
    public List<BiEvent> Take()
    {
        int before;
        do
        {
            // The count is read before each round of 34 frames (8.5 s in steps of 0.25 s), so the
            // loop ends at the first round that brings no batch.
            before = Batches.Count;
            game.Wait(BatchSeconds, LongFrame);
        } while (Batches.Count > before);

        List<BiEvent> fresh = [.. Batches.SelectMany(batch => batch.BiEvents).Skip(taken)];
        taken += fresh.Count;
        return fresh;
    }

    /// <summary>
    /// Uses up records of other types as well: a TakeCommon right after this won't see the common
    /// events that arrived with these.
    /// </summary>
    public List<BiEventLexhaven> TakeGame() =>
        [.. PayloadsOf<BiEventLexhaven>(Take()).Select(BiEventLexhaven.Parser.ParseFrom)];

    public List<BiEventCommon> TakeCommon() =>
        [.. PayloadsOf<BiEventCommon>(Take()).Select(BiEventCommon.Parser.ParseFrom)];

    private static IEnumerable<byte[]> PayloadsOf<T>(List<BiEvent> records) =>
        records.Where(record => record.PayloadType == typeof(T).Name).Select(record => record.Payload.ToByteArray());
}
