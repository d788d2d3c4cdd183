/*
 * Drives the BIManager event queue inside a NetGame and judges it by what its server received,
 * read through an EventFeed. The constructor starts the queue, notes the clock and takes the
 * session events of the first tick, so each test begins with a drained feed but with one batch
 * already in its history. Tests then queue numbered events through Send, move the game clock or
 * cut the network, and take back what arrived. Taking empties the feed, so a second take holds
 * just what came since. The backup and the session state live in preferences, which is how they
 * outlast a restart.
 */
using System.Text;
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;
using static KorvelSDK.Network.API.Protocol.BiEventCommon.Types;

namespace Lexhaven.Tests.Analytics;

public sealed class QueueTests : IDisposable
{
    private const string BackupKey = "local_bi";
    private const string SessionKey = "session_state";

    private readonly NetGame game = new();
    private readonly EventFeed feed;
    private readonly List<SessionEvent> firstSessions;
    private readonly ulong startedAt;

    public QueueTests()
    {
        feed = new(game, game.Server);
        StartQueue();
        // Read before the sessions are taken, because later tests compare session times with this
        // exact value.
        startedAt = Now;
        firstSessions = TakeSessions();
    }

    private ulong Now => (ulong)game.Clock.UtcNow.ToUnixTimeMilliseconds();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_full_queue_drops_its_oldest_and_leaves_in_batches_of_128_every_eight_seconds()
    {
        // One more than the queue holds: number 0 is dropped, and the 4096 left make 32 full
        // batches of 128.
        Queue(4097);

        Assert.Equal(Numbers(4097).Skip(1), TakeNumbers());
        Assert.Single(game.Log.Lines, "local bi queue full, removing old events");
        // The first batch carried the session event of the constructor and is not a full one.
        var batches = feed.Batches.Skip(1).ToList();
        Assert.All(batches, batch => Assert.Equal(128, batch.BiEvents.Count));
        // Pairs each batch with the one after it; the times are in milliseconds.
        Assert.All(
            batches.Zip(batches.Skip(1)),
            pair => Assert.InRange(pair.Second.SentAt - pair.First.SentAt, 8000u, 8500u)
        );
        Assert.False(Prefs.Has(BackupKey));
    }

    [Fact]
    public void Events_from_many_threads_all_arrive()
    {
        Parallel.For(0, 500, Send);

        // Threads queue in no fixed order, so the numbers are sorted first. A lost or doubled
        // event still breaks the equality.
        Assert.Equal(Numbers(500), TakeNumbers().Order());
    }

    [Fact]
    public void Events_queued_offline_survive_a_kill_enciphered_and_follow_those_of_the_new_start()
    {
        // The address goes into each event's header and serves as a marker that can be searched
        // for in the backup.
        game.Common.Email = "tansy@example.org";
        GoOffline();
        Queue(3);
        game.Wait(20, 0.25);
        Assert.Empty(TakeNumbers());
        // ReadFromLocal gives the deciphered text while the raw preference does not, so the marker
        // shows in the first alone.
        Assert.Contains("tansy@", FromBase64(Utils.ReadFromLocal(BackupKey)));
        Assert.DoesNotContain("tansy@", FromBase64(Prefs.GetString(BackupKey)));

        game.HasNetwork = true;
        game.Restart(killed: true);
        Send(99);

        // The event of the new start leaves first, and the restored ones follow in their old
        // order.
        Assert.Equal([99, 0, 1, 2], TakeNumbers());

        // Latin1 turns each byte into one character, so binary data can be searched for text
        // without decoding errors.
        static string FromBase64(string text) => Encoding.Latin1.GetString(Convert.FromBase64String(text));
    }

    [Fact]
    public void A_plain_backup_is_still_read_and_a_record_without_a_header_gets_one()
    {
        var payload = new BiEventCommon { CommonGameEvent = new() { Params = { "7" } } };
        var old = new BiEvent { PayloadType = "BiEventCommon", Payload = payload.ToByteString() };
        // Stored without the cipher, as bare base64 of the message, and with no Common header on
        // its event.
        Prefs.SetString(BackupKey, Convert.ToBase64String(new CSendEvents { BiEvents = { old } }.ToByteArray()));

        Restart();

        var record = Assert.Single(feed.Take());
        Assert.Equal(old.Payload, record.Payload);
        // With no time of its own, the record is stamped with the time at which its batch is sent.
        Assert.Equal(feed.Batches.Last().SentAt, record.Common.CreatedAt);
    }

    [Theory]
    [InlineData(BackupKey, "not base64!")]
    [InlineData(BackupKey, "/////////////////////w==")]
    [InlineData(SessionKey, "{\"lastTickTime\":")]
    [InlineData(SessionKey, "{\"lastTickTime\":-5}")]
    [InlineData(SessionKey, "")]
    public void A_damaged_preference_is_discarded_and_the_first_tick_still_happens(string key, string damaged)
    {
        Prefs.SetString(key, damaged);
        game.Log.Expect($"\"{key}\" cannot be decoded");
        // An hour is longer than the gap that ends a session, so the restart has to report one.
        game.Clock.Advance(TimeSpan.FromHours(1));

        Restart();

        Assert.NotEqual(damaged, Prefs.GetString(key, "absent"));
        // With the session state lost, the event has start 0, as on a first launch. With just the
        // backup lost, the state is intact and the true start is reported.
        Assert.Equal(key == SessionKey ? 0 : startedAt, Assert.Single(TakeSessions()).SessionStartTime);
    }

    [Fact]
    public void A_failing_batch_is_tried_six_times_at_growing_intervals_and_then_dropped()
    {
        List<ulong> tries = [];
        game.Server.Refuse(ErrorCode.ServerMaintainingError, "/bi");
        // The refusal is kept so that the staged handler can note the time of each try and then
        // still answer with it.
        var refuse = game.Server.Intercept!;
        game.Server.Stage(
            "/bi",
            (context, answer) =>
            {
                tries.Add(Now);
                return refuse(context, answer);
            }
        );

        Queue(1);
        game.Wait(200, 0.1);
        game.Server.Recover();

        // Six tries leave five gaps, each double the last. Whole-number division drops the part of
        // a second lost to frames, and the gaps add up to 62 seconds, well inside the 200 waited.
        Assert.Equal([2, 4, 8, 16, 32], tries.Zip(tries.Skip(1), (first, next) => (int)(next - first) / 1000));
        Assert.Empty(TakeNumbers());
    }

    [Fact]
    public void A_batch_outlasts_an_outage_and_any_wait_for_the_network()
    {
        // Unlike a refusal, a server that is down does not use up the tries, so both events arrive
        // after more than ten minutes.
        game.Server.GoDown("/bi");
        Queue(2);
        game.Wait(20, 0.25);
        GoOffline();
        game.Wait(600, 1);

        game.Server.Recover();
        game.HasNetwork = true;
        game.Wait(70, 0.25);

        Assert.Equal([0, 1], TakeNumbers());
    }

    [Fact]
    public void The_header_describes_the_player_the_device_and_the_save()
    {
        game.LoggedIn();
        var saved = game.Common;
        (saved.Name, saved.FacebookId, saved.RevenueUSDCents, saved.TimeZone) = ("Tansy", "42", 499, "");
        var (version, queuedAt) = (game.Storage.LocalVersion, game.Api.GetServerTime());
        Queue(1);
        // Changed after queueing: the header must hold the name as it was when the event was
        // queued.
        saved.Name = "Renamed later";

        // Logging in sends events of its own, so the one queued here is the last.
        var header = feed.Take().Last().Common;

        Assert.NotEqual(0u, header.PlayerId);
        Assert.Equal(
            (saved.PlayerId, "Tansy", "42", PlayerType.Facebook, 499ul, true),
            (
                header.PlayerId,
                header.PlayerName,
                header.FacebookId,
                header.PlayerType,
                header.RevenueUsdCents,
                header.HasLogin
            )
        );
        Assert.Equal(
            ("phone", Platform.Google, "prod", "Wifi", DeviceHelper.GetTimezone(), version, queuedAt),
            (
                header.DeviceId,
                header.Platform,
                header.Environment,
                header.NetworkType,
                header.DeviceTimezone,
                header.LocalVersion,
                header.CreatedAt
            )
        );
    }

    /// <summary>
    /// A gap of 29 minutes continues the session and one of 31 ends it. A clock set back ends it
    /// too.
    /// </summary>
    [Theory]
    [InlineData(29, false)]
    [InlineData(31, true)]
    [InlineData(-5, true)]
    public void A_session_ends_at_its_last_tick_before_a_gap(int minutesAway, bool ends)
    {
        // The very first event has no earlier session to describe, so both its times are zero.
        Assert.Equal([new SessionEvent()], firstSessions);
        game.Wait(60, 0.25);
        game.Clock.Advance(TimeSpan.FromMinutes(minutesAway));

        Restart();

        // The end is the last tick, 60 seconds after the start, and not the moment of the return.
        SessionEvent[] expected = ends
            ? [new() { SessionStartTime = startedAt, SessionEndTime = startedAt + 60_000 }]
            : [];
        Assert.Equal(expected, TakeSessions());
    }

    [Fact]
    public void A_session_is_cut_after_six_hours()
    {
        // Steps of 25 minutes stay under the gap that ends a session, so length alone can cut it.
        // Seventeen rounds of 25.5 minutes make about 7.2 hours, enough for one cut and too little
        // for a second.
        for (var minutes = 0; minutes < 7 * 60; minutes += 25)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(25));
            game.Wait(30, 0.25);
        }

        var session = Assert.Single(TakeSessions());
        Assert.Equal(startedAt, session.SessionStartTime);
        Assert.InRange(TimeSpan.FromMilliseconds(session.SessionEndTime - startedAt).TotalHours, 6, 6.5);
    }

    [Fact]
    public void An_exception_is_reported_with_its_causes_up_to_ten_errors_in_ten_seconds()
    {
        BIManager.Instance.SendException(Chain(15));
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        // Ten seconds later the limit has room again, and here the depth stops the chain: starting
        // at 14, three errors are reported out of twenty.
        BIManager.Instance.SendException(Chain(20), depth: 14);

        var errors = feed.TakeCommon().ConvertAll(sent => sent.ErrorEvent);

        Assert.Equal("15 14 13 12 11 10 9 8 7 6 20 19 18", string.Join(' ', errors.Select(error => error.Errmsg)));
        Assert.Equal(("System.IO.IOException", "Exception"), (errors[0].Errno, errors[0].LogType));

        // Chain(3) is error 3 caused by 2 caused by 1, so each message tells its place in the
        // chain.
        static Exception Chain(int length) => new IOException($"{length}", length > 1 ? Chain(length - 1) : null);
    }

    private static IEnumerable<int> Numbers(int count) => Enumerable.Range(0, count);

    private static void Queue(int count) => Numbers(count).ToList().ForEach(Send);

    private static void Send(int number) =>
        BIManager.Instance.SendCommonGameEvent(CommonGameEventType.None, [$"{number}"]);

    /// <summary>
    /// Events of other kinds have no CommonGameEvent and are left out, though they are taken from
    /// the feed as well.
    /// </summary>
    private List<int> TakeNumbers() =>
        [
            .. feed.TakeCommon()
                .Select(sent => sent.CommonGameEvent)
                .OfType<CommonGameEvent>()
                .Select(sent => sent.Params[0].ToInt()),
        ];

    private List<SessionEvent> TakeSessions() =>
        [.. feed.TakeCommon().Select(sent => sent.SessionEvent).OfType<SessionEvent>()];

    /// <summary>
    /// The flag changes at once but the Api notices later, so events queued before it does would
    /// still be sent.
    /// </summary>
    private void GoOffline()
    {
        game.HasNetwork = false;
        game.WaitUntil(() => !game.Api.HasNetwork, seconds: 40);
    }

    private void Restart()
    {
        game.Restart();
        StartQueue();
    }

    /// <summary>
    /// Touching Instance creates the manager, and a frame of no length lets it run without moving
    /// the clock.
    /// </summary>
    private void StartQueue()
    {
        _ = BIManager.Instance;
        game.Frame(0);
    }
}
