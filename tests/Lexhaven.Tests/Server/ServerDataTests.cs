/*
 * Checks what the local server keeps and serves for a player: profiles, support messages,
 * payments, mail, configuration, events and invites, and how it meets unreadable requests. The
 * tests go through Ask when a request must succeed and through Send or Post when the error code
 * matters. Many steps depend on the state left by the step before, so their order counts. Where no
 * request shows what was stored, Stored reads the server's database file directly.
 */
using Google.Protobuf;
using KorvelSDK.Network.API.Protocol;
using Lexhaven.LocalServices.Server;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Tests.Server;

public class ServerDataTests : ServerTest
{
    [Fact]
    public void A_profile_is_replaced_only_by_a_client_that_saw_its_version()
    {
        var player = LogIn();
        var first = new Profile { Json = new string('a', 5000), Version = 3 };
        // SQLite integers are signed and 64 bits wide, so ulong.MaxValue does not fit one as a
        // number; the last check shows that it comes back unchanged.
        var second = new Profile { Json = "b", Version = ulong.MaxValue };
        Assert.Equal(ErrorCode.ProfileNotExistsError, Send(new CGetProfile(), player).Code);
        Assert.Equal(ErrorCode.ProfileNotExistsError, Send(new CUpdateProfile { Profile = first }, player).Code);

        // Force is set on a copy, so first stays without it. The later comparisons with first
        // therefore also show that the server does not give the flag back.
        Ask<SCreateProfile>(new CCreateProfile { Profile = new(first) { Force = true } }, player);

        const ErrorCode conflict = ErrorCode.ProfileVersionConflictionError;
        Assert.Equal(ErrorCode.ProfileExistsError, Send(new CCreateProfile { Profile = second }, player).Code);
        // Without an OldVersion the client claims version 0 while 3 is stored. That is a conflict,
        // yet the reply carries the stored profile so that the client can catch up.
        Assert.Equal((conflict, new SGetProfile { Profile = first }), Send(new CGetProfile(), player));
        // Claims version 2 against the stored 3: the update is refused, and the reply shows the
        // first profile still in place.
        Assert.Equal(
            (conflict, new SUpdateProfile { Profile = first }),
            Send(new CUpdateProfile { Profile = second, OldVersion = 2 }, player)
        );
        // The version is right this time, so it is the missing profile that gets the request
        // refused.
        Assert.Equal(ErrorCode.ParameterError, Send(new CUpdateProfile { OldVersion = 3 }, player).Code);
        Assert.Equal(
            second,
            Ask<SUpdateProfile>(new CUpdateProfile { Profile = second, OldVersion = 3 }, player).Profile
        );
        Assert.Equal(second, Ask<SGetProfile>(new CGetProfile { OldVersion = second.Version }, player).Profile);
    }

    [Fact]
    public void No_player_reaches_anothers_profile_or_support_thread()
    {
        var (ada, bob) = (LogIn("phone"), LogIn("tablet"));
        Ask<SCreateProfile>(new CCreateProfile { Profile = new() { Json = "{}" } }, ada);
        // Lies about both sender and type, and carries text that would end an SQL string if it
        // were pasted into a statement.
        var forged = new UserComplainMessage
        {
            PlayerId = bob.PlayerId,
            Message = "'); DROP TABLE players; --",
            MessageType = UserComplainMessage.Types.MessageType.Reply,
        };
        Ask<SSendUserComplainMessage>(new CSendUserComplainMessage { Message = forged }, ada);

        Assert.Equal(ErrorCode.ProfileNotExistsError, Send(new CGetProfile(), bob).Code);
        Assert.Empty(Ask<SListUserComplainMessage>(new CListUserComplainMessage(), bob).Messages);
        var kept = Assert.Single(Ask<SListUserComplainMessage>(new CListUserComplainMessage(), ada).Messages);
        // The sender comes from the login token and the type is set to Complain, while the text is
        // kept to the letter.
        Assert.Equal(
            (ada.PlayerId, forged.Message, UserComplainMessage.Types.MessageType.Complain),
            (kept.PlayerId, kept.Message, kept.MessageType)
        );
    }

    [Fact]
    public void Every_request_of_the_game_is_answered_and_only_three_go_without_a_login()
    {
        IMessage[] sent =
        [
            new CLogin(),
            new CHeartBeat(),
            new CGetConfig(),
            new CSendEvents(),
            new CBindFacebook(),
            new CInviteFinished(),
            new CGetProfile(),
            new CCreateProfile(),
            new CUpdateProfile(),
            new CPreparePayment(),
            new CVerifyPayment(),
            new CFulfillPayment(),
            new CListUnfulfilledPayments(),
            new CSendUserComplainMessage(),
            new CListUserComplainMessage(),
            new CListMail(),
            new CClaimMail(),
            new CGetActivities(),
        ];
        var player = LogIn();

        // Both queries are lazy: nothing is sent until the asserts below enumerate them, by which
        // time the player has logged in.
        var withoutLogin = sent.Where(request => Send(request).Code != ErrorCode.TokenExpireError);
        // The requests are empty, so other errors are expected and count as answers; only
        // ApiNotExistsError means that the server does not know the request.
        var unanswered = sent.Where(request => Send(request, player).Code is ErrorCode.ApiNotExistsError);

        Assert.Equal(["CLogin", "CGetConfig", "CSendEvents"], withoutLogin.Select(request => request.Descriptor.Name));
        Assert.Empty(unanswered);
    }

    [Fact]
    public void A_payment_is_listed_only_while_paid_and_unfulfilled_and_only_to_its_player()
    {
        var (ada, bob) = (LogIn("phone"), LogIn("tablet"));
        string Prepare() => Ask<SPreparePayment>(new CPreparePayment { ProductId = "coins" }, ada).Payment.PaymentId;
        var (id, other) = (Prepare(), Prepare());
        Assert.NotEqual(id, other);
        var verify = new CVerifyPayment
        {
            PaymentId = id,
            TransactionId = "t1",
            Receipt = StoreReceipt.Issue("coins", "t1", Secret),
        };
        var fulfil = new CFulfillPayment { PaymentId = id };
        // Joins the ids in the order of the reply, so the comparisons below check the order as
        // well as the content.
        string Listed(SLogin player) =>
            string.Join(
                ',',
                Ask<SListUnfulfilledPayments>(new CListUnfulfilledPayments(), player)
                    .Payments.Select(payment => payment.PaymentId)
            );

        // Two payments are prepared by now, but neither has been verified, so none is listed.
        Assert.Equal("", Listed(ada));
        Assert.Equal(ErrorCode.PaymentNotExistsError, Send(verify, bob).Code);
        Assert.False(Ask<SVerifyPayment>(verify, ada).Payment.IsDuplicate);
        // Verifying twice is no error: a client that missed the first reply may ask again, and the
        // flag tells it that the receipt was already counted.
        Assert.True(Ask<SVerifyPayment>(verify, ada).Payment.IsDuplicate);
        Ask<SVerifyPayment>(
            new CVerifyPayment
            {
                PaymentId = other,
                TransactionId = "t2",
                Receipt = StoreReceipt.Issue("coins", "t2", Secret),
            },
            ada
        );
        Assert.Equal(($"{id},{other}", ""), (Listed(ada), Listed(bob)));
        Assert.Equal(ErrorCode.PaymentNotExistsError, Send(fulfil, bob).Code);

        Ask<SFulfillPayment>(fulfil, ada);
        // Fulfilment takes the payment off the list and is final: the same verification that
        // counted as a duplicate before is now an error.
        Assert.Equal((other, ErrorCode.PaymentAlreadyFulfilledError), (Listed(ada), Send(verify, ada).Code));
    }

    [Fact]
    public void The_welcome_gift_and_the_binding_reward_are_each_claimed_once()
    {
        var player = LogIn();
        var reward = new CClaimMail { MailId = Server.Catalog.BindingMails.Single().MailId };
        var welcome = Assert.Single(Ask<SListMail>(new CListMail(), player).Mails);
        var claim = new CClaimMail { MailId = welcome.MailId };

        Assert.NotEmpty(welcome.Rewards);
        Assert.Equal(welcome.MailId, Ask<SClaimMail>(claim, player).MailId);
        Assert.Equal(ErrorCode.HomeNoMailError, Send(claim, player).Code);
        // The binding reward exists in the catalog, but this player has not bound an account yet,
        // so it cannot be claimed.
        Assert.Equal(ErrorCode.HomeNoMailError, Send(reward, player).Code);
        // The first player's claim leaves the tablet's own welcome gift untouched.
        Assert.Single(Ask<SListMail>(new CListMail(), LogIn("tablet")).Mails);

        Ask<SBindFacebook>(
            new CBindFacebook { FacebookToken = new SocialAccount("1", "", "").IssueToken(Secret) },
            player
        );
        Ask<SClaimMail>(reward, player);
        Assert.Empty(Ask<SListMail>(new CListMail(), player).Mails);
    }

    [Fact]
    public void The_catalog_is_served_as_it_stands()
    {
        JObject Config(string route) => JObject.Parse(Ask<SGetConfig>(new CGetConfig { Route = route }).Config.Json);
        // Added while the server is running, so the reply below must come from the live catalog
        // and not from a copy taken at the start.
        Server.Catalog.Activities.Add(new Activity { ActivityId = "streak" });

        Assert.Equal(1, (int)Config("minSupportAppVer")["google"]!);
        Assert.Empty(Config("crossPromo")["apps"]!);
        // An unknown route succeeds with an empty object; Ask would fail on an error code.
        Assert.Empty(Config("unheard of"));
        Assert.Equal("streak", Ask<SGetActivities>(new CGetActivities(), LogIn()).Activities[^1].ActivityId);
    }

    [Fact]
    public void Only_the_newest_events_and_the_first_invite_are_kept()
    {
        var player = LogIn();
        // Two rounds of 1500 make 3000 events, of which 2000 stay: all 1500 new ones and the last
        // 500 old ones. The second invite is answered with success too, but its code is not kept.
        foreach (var name in new[] { "old", "new" })
        {
            Ask<SSendEvents>(
                new CSendEvents { BiEvents = { Enumerable.Repeat(new BiEvent { PayloadType = name }, 1500) } }
            );
            Ask<SInviteFinished>(new CInviteFinished { InviteCode = name }, player);
        }

        Assert.Equal(2000L, Stored("SELECT count(*) FROM events"));
        // The cast makes instr look for the bytes of "new" within the stored event.
        Assert.Equal(1500L, Stored("SELECT count(*) FROM events WHERE instr(event, CAST('new' AS BLOB))"));
        // Joins all the codes, so a second invite would show up in the result.
        Assert.Equal("old", Stored("SELECT group_concat(code) FROM invites"));
    }

    [Fact]
    public void Bad_requests_get_an_error_and_the_server_carries_on()
    {
        // The route alone fills the unpacking limit, and the message's own framing takes it past
        // that, while gzip shrinks the repeated letter to a small body.
        var bomb = WireBody.Pack(
            new CGetConfig { Route = new string('a', Gzip.MaxUnpackedBytes) },
            "test-secret"u8.ToArray(),
            mayGzip: true
        );
        // In turn: a correctly encrypted message that breaks off, bytes marked as gzip that are
        // not, a body of 5 MiB, and a small body that unpacks to too much.
        WireBody[] unreadable =
        [
            new(RC4.Encrypt("test-secret"u8.ToArray(), [0x0A, 0x7F]), Gzipped: false),
            new(new byte[100], Gzipped: true),
            new(new byte[5 << 20], Gzipped: false),
            bomb,
        ];

        Assert.All(
            unreadable,
            body => Assert.Equal(ErrorCode.ParameterError, Post("GET", "/client_config", body).Code)
        );
        var large = WireBody.Pack(
            new CGetConfig { Route = new string('a', 5 << 20) },
            "test-secret"u8.ToArray(),
            mayGzip: false
        );
        // Sent in chunks, the body comes without a length, so the server can learn that it is too
        // large only while reading it.
        Assert.Equal(ErrorCode.ParameterError, Post("GET", "/client_config", large, chunked: true).Code);

        // A null entry makes the server itself fail: the client gets UnknownError, and the
        // exception reaches ReportError, from where TakeFailure fetches it.
        Server.Catalog.Configs["broken"] = null!;
        Assert.Equal(ErrorCode.UnknownError, Send(new CGetConfig { Route = "broken" }).Code);
        Assert.IsType<ArgumentNullException>(TakeFailure());
        Assert.Equal(ErrorCode.ApiNotExistsError, Post("DELETE", "/api/profile", new([], false)).Code);
        Assert.Equal(ErrorCode.ApiNotExistsError, Send(new CListGifts()).Code);
        // An ordinary login at the end shows that none of the above has brought the server down.
        Assert.NotEmpty(LogIn().Token);
    }

    private object? Stored(string sql)
    {
        // Opens the file beside the running server. Without pooling, disposing the connection
        // really closes the file, so it cannot stand in the way of removing the folder.
        using var connection = new SqliteConnection($"Data Source={Data["server.db"]};Pooling=false");
        connection.Open();
        return new SqliteCommand(sql, connection).ExecuteScalar();
    }
}
