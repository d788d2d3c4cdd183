/*
 * Tests the client side of the server protocol: wire format, compression, error numbers, faults,
 * login waiting, clock and endpoints. Each test drives a NetGame without screens against a local
 * server, whose answers ReplyWith, Stage or Refuse replace. Send and Ask gather outcomes while
 * frames run, because replies and most refusals are delivered in a later frame. Canned bodies must
 * be enciphered under the secret that the game uses, or the client cannot read them.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Net;

public sealed class ServerClientTests : IDisposable
{
    // Made by wire_fixture.py beside this file, which uses none of the game's code, under the secret of these tests.
    private const string UploadOnTheWire = "7A6ADDCE193286720D18D77467D12D";
    /// <summary>
    /// Deciphered and unpacked, this gives the SUpdateProfile that the wire format test expects.
    /// </summary>
    private const string GzippedReplyOnTheWire = "6FEADFC96210E750352AB9868FA3880D62823FAC0B35DC474F604467CB6AE9BFA2";
    /// <summary>
    /// These are the first three bytes of the reply above. The cipher starts anew for each message,
    /// so other gzipped bodies under this secret begin with them too.
    /// </summary>
    private const string GzipMagicOnTheWire = "6FEADF";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's server or
    /// account.
    /// </summary>
    private readonly NetGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_request_and_its_reply_match_the_wire_format()
    {
        // The login comes first, as an argument, so its own posts are not among those captured.
        var posts = CapturePosts(game.LoggedIn(), Convert.FromHexString(GzippedReplyOnTheWire));

        var outcome = game.Ask(
            new CUpdateProfile
            {
                Profile = new() { Json = """{"a":1}""", Version = 14 },
                OldVersion = 10,
            }
        );

        var post = Assert.Single(posts);
        // The request goes out as POST, and the endpoint's own method, PUT, travels in the
        // x-method header. The body has 15 bytes: 2 for the profile's tag and length, 9 for the
        // Json of 7 characters, and 2 for each version. The cipher does not change the length.
        Assert.Equal(("POST /api/profile", UploadOnTheWire), (post.Line, post.Body));
        var expected = new Dictionary<string, string>
        {
            ["x-type"] = "protobuf",
            ["content-type"] = "application/octet-stream",
            ["x-method"] = "PUT",
            ["x-accept-gzip"] = "1",
            ["x-platform"] = "Google",
            ["x-client-version-name"] = DeviceHelper.GetAppVersion(),
            ["x-client-version-code"] = $"{KorvelNativeBridge.GetVersionCode()}",
            ["user-agent"] = $"Lexhaven/Google/{DeviceHelper.GetAppVersion()}",
            ["x-token"] = game.Account.Token!,
            ["host"] = $"127.0.0.1:{game.Server.Port}",
            ["content-length"] = "15",
        };
        // The whole dictionary is compared, so a header added to the client fails here as much as
        // a missing one.
        Assert.Equal(expected, post.Headers);
        Assert.Equal(
            new SUpdateProfile
            {
                Profile = new() { Json = """{"b":2}""", Version = 15 },
            },
            outcome.Reply
        );
    }

    [Fact]
    public void Only_a_body_over_1024_bytes_is_gzipped_and_only_where_allowed()
    {
        // The reply has no body although it is marked as gzipped; the client must still read it as
        // a success.
        var posts = CapturePosts(game.LoggedIn(), []);

        // A tag and a two-byte length come before the text.
        Assert.Equal(ErrorCode.Success, game.Ask(new CVerifyPayment { Receipt = new string('r', 1021) }).Code);
        // With its 3 bytes of tag and length this makes 1025 bytes, one over the limit, while the
        // 1021 characters before make exactly 1024.
        game.Ask(new CVerifyPayment { Receipt = new string('r', 1022) });
        // About 2000 bytes are well over the limit, but this endpoint does not allow gzip, so the
        // body goes out plain.
        game.Ask(new CClaimMail { MailId = new string('m', 2000) });

        Assert.Equal([null, "1", null], posts.Select(post => post.Headers.GetValueOrDefault("x-gzip")));
        Assert.Equal("1024", posts[0].Headers["content-length"]);
        Assert.StartsWith(GzipMagicOnTheWire, posts[1].Body);
    }

    [Theory]
    [InlineData("0", 0, "")]
    [InlineData("-3", 0, "")]
    [InlineData("300", 300, "Unknow")]
    [InlineData("abc", 1, "Unknow")]
    [InlineData(null, 1, "Unknow")]
    public void The_error_number_comes_from_its_header(string? header, int code, string message)
    {
        // No login is needed here, because CGetConfig is among the requests that ignore
        // authentication. A negative number counts as success, and a missing or unreadable one as
        // error 1.
        game.Server.ReplyWith([], "/", header is null ? [] : [("x-errno", header)]);

        // The reply is delivered even with an error: an empty body reads as a message with its
        // members at their defaults.
        Assert.Equal(new Outcome((ErrorCode)code, message, new SGetConfig()), game.Ask(new CGetConfig()));
    }

    [Theory]
    [InlineData("down", ErrorCode.UnknownError, "An error occurred while sending the request.")]
    [InlineData("slow", ErrorCode.HttpTimeoutError, "http request timeout")]
    [InlineData(
        "cut off",
        ErrorCode.UnknownError,
        "The response ended prematurely, with at least 96 additional bytes expected. (ResponseEnded)"
    )]
    [InlineData("status", ErrorCode.HttpError, "503")]
    [InlineData("garbage", ErrorCode.UnknownError, "The gzip data is damaged or too large.")]
    [InlineData(
        "truncated",
        ErrorCode.UnknownError,
        "While parsing a protocol message, the input ended unexpectedly in the middle of a field.  This could mean either that the input has been truncated or that an embedded message misreported its own length."
    )]
    [InlineData("gzip unmarked", ErrorCode.UnknownError, "Protocol message contained a tag with an invalid wire type.")]
    [InlineData("gzip truncated", ErrorCode.UnknownError, "The gzip data is damaged or too large.")]
    public void A_faulty_server_gives_one_error_and_the_next_request_works(string fault, ErrorCode code, string message)
    {
        Stage(game.LoggedIn(), fault);

        var outcomes = game.Send(new CGetConfig());
        // A fixed wait, instead of stopping at the first outcome, gives a second error the time to
        // show up.
        game.Wait(20, frameSeconds: 0.25);

        var outcome = Assert.Single(outcomes);
        Assert.Equal((code, null), (outcome.Code, outcome.Reply));
        // An unreadable reply gives the first line of the innermost exception; the log keeps its stack.
        Assert.Equal(message, outcome.Message);

        game.Server.Recover();
        // The slow case set the patience to zero, which would leave the next request no time for
        // its answer.
        game.NetworkPatience = TimeSpan.FromSeconds(30);
        // CListMail needs a token, so its success also shows that the fault did not cost the
        // login.
        Assert.Equal(ErrorCode.Success, game.Ask(new CListMail()).Code);
    }

    [Fact]
    public void A_restarted_server_still_knows_the_player()
    {
        // The new server takes the same port and data folder, so the address and the token from
        // before must still serve.
        game.LoggedIn().RestartServer();

        Assert.Equal(ErrorCode.Success, game.Ask(new CListMail()).Code);
    }

    [Fact]
    public void Requests_that_cannot_go_out_are_refused_with_their_reason()
    {
        Outcome? mismatch = null;
        // A reply type that does not belong to the request is refused within Send itself, so no
        // frame runs before the check.
        game.Api.Send<CLogin, SGetProfile>(new(), null, (code, message, reply) => mismatch = new(code, message, reply));

        Assert.Equal(new(ErrorCode.ParameterError, "request and response type not match", null), mismatch);
        Assert.Equal(
            new(ErrorCode.ApiNotExistsError, "api mapping dosen't contain the CListProfiles", null),
            game.Ask(new CListProfiles())
        );
        Assert.Equal(new(ErrorCode.TokenExpireError, "not login", null), game.Ask(new CListMail()));

        // The client keeps its earlier view of the network for a while: it still reports one now,
        // and has noticed the loss 30.5 seconds later.
        game.HasNetwork = false;
        Assert.True(game.Api.HasNetwork);
        game.Wait(30.5, frameSeconds: 0.25);
        Assert.Equal(new(ErrorCode.NetworkError, "no network", null), game.Ask(new CGetConfig()));
    }

    [Fact]
    public void One_reply_and_one_error_are_delivered_a_frame_even_after_a_callback_throws()
    {
        game.Log.Expect("broken callback");
        List<long> replies = [];
        List<long> errors = [];
        for (var i = 0; i < 3; i++)
        {
            // Nobody is logged in, so each CListMail ends in an error without the server, while
            // each CGetConfig gets a real reply.
            game.Api.Send<CListMail, SListMail>(new(), null, (_, _, _) => errors.Add(Time.Frame));
            game.Api.Send<CGetConfig, SGetConfig>(
                new(),
                _ =>
                {
                    replies.Add(Time.Frame);
                    throw new InvalidOperationException("broken callback");
                },
                null
            );
        }

        game.Frames(6);

        // Three errors take frames 1 to 3 and three replies frames 2 to 4. The two kinds do not
        // hold each other up, and a throwing callback does not stop the replies behind it.
        Assert.Equal([1, 2, 3], errors);
        Assert.Equal([2, 3, 4], replies);
    }

    [Fact]
    public void A_request_waits_for_a_login_in_progress_but_not_for_ever()
    {
        // The login is started but not awaited, so the CListMail below is sent while it is still
        // in progress and must wait for its token.
        game.Account.Login(null);
        Assert.Equal(ErrorCode.Success, game.Ask(new CListMail()).Code);

        game.Server.Refuse(ErrorCode.ServerMaintainingError);
        game.Account.Relogin("any", null);
        var outcomes = game.Send(new CListMail());
        // The limit lies between 14.9 and 15.1 seconds: nothing has come back at the first, and
        // the timeout at the second.
        game.Wait(14.9);
        Assert.Empty(outcomes);
        game.Wait(0.2);
        Assert.Equal([new(ErrorCode.HttpTimeoutError, "timeout wating for login lock", null)], outcomes);
    }

    [Fact]
    public void The_server_clock_follows_the_heartbeat_and_stands_still_when_the_device_clock_jumps()
    {
        ulong Local() => (ulong)game.Clock.UtcNow.ToUnixTimeMilliseconds();
        void Beat(ulong timestamp)
        {
            game.Server.ReplyWith(
                Enciphered(new SHeartBeat { Timestamp = timestamp }.ToByteArray()),
                "/",
                ("x-errno", "0")
            );
            game.Api.HeartBeat();
            // Frames of zero seconds let the heartbeat's answer arrive without moving the time
            // that the test measures.
            game.Frame(0);
            game.Frame(0);
        }
        // Until a heartbeat has been answered, the server's time is the device's own.
        Assert.Equal(Local(), game.Api.GetServerTime());
        game.LoggedIn();
        var (syncedAt, serverTime) = (game.Clock.UtcNow, Local() + 5000);

        Beat(serverTime);
        game.Clock.UtcNow = syncedAt.AddSeconds(1);
        // A heartbeat without a timestamp must not replace the one before; if it did, the cases
        // below would not count from syncedAt.
        Beat(timestamp: 0);

        (double Millis, ulong Expected)[] cases =
        [
            (10, serverTime + 10),
            (7_200_000, serverTime + 7_200_000),
            (7_200_001, serverTime),
            (-1, serverTime),
        ];
        foreach (var (millis, expected) in cases)
        {
            // The server's time moves on with the device clock for up to two hours, 7,200,000
            // milliseconds inclusive. One millisecond more, or a clock set back before the
            // heartbeat, gives the time of the last heartbeat unchanged.
            game.Clock.UtcNow = syncedAt.AddMilliseconds(millis);
            Assert.Equal(expected, game.Api.GetServerTime());
        }
    }

    [Fact]
    public void Every_request_that_has_an_endpoint_has_its_own()
    {
        // Pairs of method and address are counted, so a new endpoint with a pair of its own
        // changes this number.
        Assert.Equal(45, APIConfig.APIEntries.Values.DistinctBy(entry => (entry.method, entry.uri)).Count());
        // These requests go out without a login; a name added here opens its endpoint to players
        // who have no token.
        Assert.Equal(
            ["CGetConfig", "CListAnnouncements", "CLogin", "CSendEvents"],
            APIConfig.APIEntries.Where(row => row.Value.ignoreAuth).Select(row => row.Key).Order()
        );
    }

    [Theory]
    [InlineData("https://play.example.org/", "https://play.example.org")]
    [InlineData("https://example.org:8443/lexhaven/", "https://example.org:8443/lexhaven")]
    [InlineData("http://localhost:5000", "http://localhost:5000")]
    [InlineData("http://[::1]:5000", "http://[::1]:5000")]
    [InlineData("http://example.org", null)]
    [InlineData("http://127.0.0.1.example.org", null)]
    [InlineData("https://example.org/?a=1", null)]
    [InlineData("file:///etc", null)]
    [InlineData("example.org", null)]
    public void An_outside_server_needs_https(string given, string? url)
    {
        // Plain http is accepted for the loopback names and refused for others, even one that
        // merely begins with 127.0.0.1. A trailing slash is dropped, a path is kept, and a query
        // is refused.
        if (url is null)
            Assert.Throws<FormatException>(() => ServerAddresses.Parse(given));
        else
            Assert.Equal(url, ServerAddresses.Parse(given).Api);
    }

    [Fact]
    public void Player_properties_are_fetched_one_request_at_a_time_and_kept()
    {
        var reply = new SGetPlayerProperties { PlayerProperties = new() { LoginDays = 9 } };
        game.LoggedIn()
            .Server.ReplyWith(Enciphered(reply.ToByteArray()), "/api/account/player_properties", ("x-errno", "0"));

        Assert.True(
            game.Await(done =>
            {
                PlayerPropertiesManager.Instance.Init(done);
                // Init's request is still on its way, so this second Sync is turned down with
                // false, while Init itself later answers true.
                Assert.False(game.Await(PlayerPropertiesManager.Instance.Sync));
            })
        );
        game.Restart();
        // No frame runs after the restart, so the 9 days must come from what was stored on the
        // device.
        PlayerPropertiesManager.Instance.Load();

        Assert.Equal(9UL, PlayerPropertiesManager.Instance.PlayerProperties.LoginDays);
    }

    [Fact]
    public void A_request_whose_own_handling_throws_still_gets_one_error()
    {
        // Without a key the cipher throws before anything is sent.
        using var keyless = new NetGame(sharing: game, clientSecret: "");
        keyless.Log.Expect("The request CLogin failed");
        keyless.Log.Expect("The request CGetConfig failed");

        Assert.False(keyless.LogIn());
        // The failed login must leave the logged-out state behind, not one that looks like a login
        // in progress.
        Assert.Equal(LoginStatus.LOGOUT, keyless.Account.loginStatus);
        var outcomes = keyless.Send(new CGetConfig());
        keyless.Wait(1);

        var outcome = Assert.Single(outcomes);
        Assert.Equal((ErrorCode.UnknownError, null), (outcome.Code, outcome.Reply));
        var logged = Assert.Single(keyless.Log.Lines, line => line.StartsWith("The request CGetConfig failed"));
        // The split takes what follows the first colon, which is the exception's type, message and
        // stack.
        var cause = logged.Split(": ", 2)[1];
        Assert.StartsWith($"System.ArgumentOutOfRangeException: {outcome.Message}", cause);
        Assert.Contains(" at ", cause);
        // This exception's message can run over several lines, of which the caller gets the first.
        Assert.DoesNotContain('\n', outcome.Message);
    }

    [Fact]
    public void A_request_answered_before_its_handling_throws_is_not_said_to_have_failed()
    {
        game.LoggedIn().Server.Refuse(ErrorCode.RefreshTokenExpireError, "/client_config");
        // Event managers belong to the current game, so the listener must be added after this one
        // is made current.
        game.Runtime.MakeCurrent();
        KorvelSDK.EventManager.Instance.Subscribe<AccountLoginOtherDeviceEvent>(_ =>
            throw new InvalidOperationException("a listener is broken")
        );
        game.Log.Expect("The request CGetConfig was answered, and then its handling threw");

        var outcomes = game.Send(new CGetConfig());
        game.Wait(5);

        var outcome = Assert.Single(outcomes);
        // The caller already has its error when the listener throws, so the exception must not
        // produce a second outcome.
        Assert.Equal(ErrorCode.RefreshTokenExpireError, outcome.Code);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains("The request CGetConfig failed"));
    }

    private static byte[] Enciphered(byte[] bytes) => RC4.Encrypt("test-secret"u8.ToArray(), bytes);

    private static void Stage(NetGame game, string fault)
    {
        var server = game.Server;
        var message = new SGetConfig { Config = new() { Json = "{}" } }.ToByteArray();
        // Each fault breaks one layer: connection, status, cipher, gzip or message. Dropping a
        // message's last byte leaves a field shorter than its stated length. Dropping 5 bytes of
        // gzip cuts into its 8-byte trailer, so the text is whole but its checksum is not. A name
        // without a case of its own falls to that last one.
        Action stage = fault switch
        {
            "down" => () => server.GoDown(),
            "slow" => () => server.Stall(),
            "cut off" => () => server.CutOff(),
            "status" => () => server.Stage("/", (context, _) => Task.FromResult(context.Response.StatusCode = 503)),
            "garbage" => () => server.Garble(),
            "truncated" => () => server.ReplyWith(Enciphered(message[..^1]), "/", ("x-errno", "0")),
            "gzip unmarked" => () => server.ReplyWith(Enciphered(Gzip.Compress(message)), "/", ("x-errno", "0")),
            _ => () =>
                server.ReplyWith(Enciphered(Gzip.Compress(message)[..^5]), "/", ("x-errno", "0"), ("x-gzip", "1")),
        };
        stage();
        if (fault == "slow")
            game.NetworkPatience = TimeSpan.Zero;
    }

    /// <summary>
    /// Answers each request with the given body and returns a list that fills as posts arrive, so
    /// callers read it after their requests are done.
    /// </summary>
    private static List<Post> CapturePosts(NetGame game, byte[] gzippedReply)
    {
        List<Post> posts = [];
        // The client must take this "yes" as a gzip mark just as it takes the "1" used elsewhere.
        game.Server.ReplyWith(gzippedReply, "/", ("x-errno", "0"), ("x-gzip", "yes"));
        // The canned reply is picked up before Stage puts the recording handler in its place,
        // which then passes each request on to it.
        var reply = game.Server.Intercept!;
        game.Server.Stage(
            "/",
            async (context, answer) =>
            {
                var request = context.Request;
                using var body = new MemoryStream();
                await request.Body.CopyToAsync(body);
                var headers = request.Headers.ToDictionary(
                    header => header.Key.ToLowerInvariant(),
                    header => $"{header.Value}"
                );
                // The post is recorded before the reply goes out, so it is in the list by the time
                // the caller has its outcome.
                posts.Add(new($"{request.Method} {request.Path}", headers, Convert.ToHexString(body.ToArray())));
                await reply(context, answer);
            }
        );
        return posts;
    }

    /// <summary>
    /// Header names are in lower case and the body is upper-case hex, to match the constants above.
    /// </summary>
    private sealed record Post(string Line, Dictionary<string, string> Headers, string Body);
}
