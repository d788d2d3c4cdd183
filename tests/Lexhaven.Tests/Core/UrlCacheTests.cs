/*
 * Checks how NetworkFileIOManager downloads, remembers and revalidates files, against a local
 * server. The constructor gives each test a server built on the engine's data folder and clock,
 * with Serve as its handler. Serve puts the status of each reply in served, while the callback
 * passed by Fetch writes what the client was told to heard. Comparing the two tells the sources
 * apart: a memory hit is heard with status 0 and adds nothing to served. Downloads need
 * engine.Frames before their callbacks are heard.
 */
using System.Collections.Concurrent;
using System.Text;
using Lexhaven.LocalServices.Server;
using Microsoft.AspNetCore.Http;

namespace Lexhaven.Tests.Core;

public sealed class UrlCacheTests : IDisposable
{
    private readonly CoreEngine engine = new(withProfile: false);
    /// <summary>
    /// Concurrent because Serve runs on the server's threads while the test reads the queue on its
    /// own.
    /// </summary>
    private readonly ConcurrentQueue<int> served = new();
    private readonly List<string> heard = [];
    private readonly LocalServer server;

    public UrlCacheTests() =>
        server = new(new ServerSettings(engine.DataFolder, "secret", engine.Clock) { Resources = Serve });

    private string Icon => server.Url + "/icon";

    /// <summary>
    /// The server goes first, since it was built on the engine's data folder and clock.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void Fetches_share_one_download_and_later_ones_come_from_memory()
    {
        // Nothing is in memory yet, so the result is null. This call and the next two lead to a
        // single 200 in served.
        Assert.Null(NetworkFileIOManager.Instance.GetFileBytesWithUrl(Icon));
        Fetch(Icon, "a");
        Fetch(Icon, "b");
        engine.Frames(2);

        // No frame runs after this fetch: its callback has already been heard when the call
        // returns.
        Assert.NotNull(Fetch(Icon, "c"));
        Assert.Equal(["a True 200 picture", "b True 200 picture", "c True 0 picture"], heard);
        Assert.Equal([200], served);
    }

    [Fact]
    public void A_callback_may_throw_or_fetch_again_and_a_failure_leaves_nothing_behind()
    {
        var absent = server.Url + "/absent";
        engine.Log.Expect("broken callback");
        NetworkFileIOManager.Instance.GetFileBytesWithUrl(absent, (_, _, _) => throw new Exception("broken callback"));
        // This callback must run although the one before it threw. Its new fetch reaches the
        // server again, hence the second 404, and needs the extra frames.
        NetworkFileIOManager.Instance.GetFileBytesWithUrl(absent, (_, _, _) => Fetch(absent, "again"));
        engine.Frames(4);
        Host.Current.HasNetwork = false;
        Fetch(absent, "offline");
        engine.Frames(2);

        Assert.Equal(["again False 404 ", "offline False 0 "], heard);
        Assert.Equal([404, 404], served);
    }

    [Fact]
    public void A_forgotten_fetch_still_fills_the_memory()
    {
        Fetch(Icon, "forgotten");
        // Drops the waiting callback but not the download, so "forgotten" is never heard and
        // "later" is served from memory.
        NetworkFileIOManager.Instance.RemoveGetFileBytesResponse(Icon);
        engine.Frames(2);
        Fetch(Icon, "later");

        Assert.Equal(["later True 0 picture"], heard);
    }

    [Theory]
    [InlineData(6, 304)]
    [InlineData(8, 200)]
    public void The_disk_keeps_a_file_for_a_week(int daysLater, int status)
    {
        Fetch(Icon, "first");
        engine.Frames(2);
        engine.Clock.Advance(TimeSpan.FromDays(daysLater));
        // Empties the memory, so the second fetch has to go by the disk. After 6 days the kept tag
        // is sent and 304 confirms the kept body; after 8 days the file is downloaded anew.
        engine.Restart();
        Fetch(Icon, "second");
        engine.Frames(2);

        Assert.Equal([200, status], served);
        Assert.Equal($"second True {status} picture", heard[^1]);
    }

    [Fact]
    public void A_file_kept_while_the_clock_ran_a_year_ahead_is_kept_a_week_from_when_the_clock_is_put_right()
    {
        engine.Clock.Advance(TimeSpan.FromDays(365));
        Fetch(Icon, "ahead");
        engine.Frames(2);
        // The kept file is now dated a year ahead. The 304 that follows must date it afresh, or it
        // would still count as new 8 days later and the last status would not be 200.
        engine.Clock.Advance(TimeSpan.FromDays(-365));
        engine.Restart();
        Fetch(Icon, "put right");
        engine.Frames(2);
        engine.Clock.Advance(TimeSpan.FromDays(8));
        engine.Restart();
        Fetch(Icon, "a week later");
        engine.Frames(2);

        Assert.Equal([200, 304, 200], served);
    }

    [Fact]
    public void A_blocking_load_needs_no_frame() => Assert.Equal("picture", Utils.LoadTextBlocking(Icon));

    private byte[]? Fetch(string url, string who) =>
        NetworkFileIOManager.Instance.GetFileBytesWithUrl(
            url,
            (success, body, status) => heard.Add($"{who} {success} {status} {Encoding.UTF8.GetString(body)}")
        );

    private Task Serve(HttpContext context)
    {
        const string tag = "\"1\"";
        var (request, reply) = (context.Request, context.Response);
        var status = request.Headers.IfNoneMatch == tag ? 304 : 200;
        reply.StatusCode = request.Path == "/icon" ? status : 404;
        reply.Headers.ETag = tag;
        // Recorded before the body is written, so a client that has the picture finds its status
        // in the queue.
        served.Enqueue(reply.StatusCode);
        return reply.StatusCode == 200 ? reply.WriteAsync("picture") : Task.CompletedTask;
    }
}
