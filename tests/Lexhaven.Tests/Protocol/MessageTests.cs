/*
 * Checks the protocol messages against bytes worked out by hand and tries the parser on unknown,
 * cut, repeated and random input. The Samples table pairs a message with its expected hex and
 * serves both the round trip and the truncation test. AllTypes gathers the message types from the
 * generated descriptors for the tests that cover the whole protocol. The tests share no changing
 * state and need no running game.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using KorvelSDK.Network.API.Protocol;
using static KorvelSDK.Network.API.Protocol.BiEventLexhaven.Types;

namespace Lexhaven.Tests.Protocol;

/// <summary>
/// To read a sample, split each tag into number and wire type: 42 is 66 = 8 * 8 + 2, so field 8
/// with a length, and 0161 is one byte, "a". Tags from field 16 on take two bytes, low seven bits
/// first: 8001 is 128 = 16 * 8 + 0. A negative number takes ten bytes, as -5 does in
/// FBFFFFFFFFFFFFFFFF01. Spaces only help the eye and are removed before decoding. A new sample
/// must encode to at least one byte, or the truncation test has nothing to cut.
/// </summary>
public class MessageTests
{
    // The bytes were worked out by hand from the wire format: tag = number * 8 + wire type.
    private static readonly (IMessage Message, string Hex)[] Samples =
    [
        (
            new CLogin
            {
                DeviceId = "d",
                AdjustId = "a",
                Platform = Platform.Google,
                AppleAuthorizationCode = "c",
            },
            "0A0164 420161 800103 D2010163"
        ),
        (
            new SLogin
            {
                PlayerId = 300,
                Abtests = { ["k"] = "v" },
                Region = new() { TimeZone = "z" },
                Expire = 5,
                GroupId = "g",
            },
            "08AC02 3A060A016B120176 520332017A 7005 82010167"
        ),
        (new SBindApple { AppleAccountId = "a" }, "8A010161"),
        (
            new SGetPlayerProperties
            {
                PlayerProperties = new()
                {
                    Email = "e",
                    InterstitialAdsCount = 1,
                    MaxLevelId = 2,
                },
            },
            "120A 82010165 800201 D80202"
        ),
        (new CGetProfile { OldVersion = 7 }, "1007"),
        (
            new SGetProfile
            {
                Profile = new()
                {
                    Json = "{}",
                    Version = 9,
                    Force = true,
                },
            },
            "0A08 0A027B7D 1009 1801"
        ),
        (new SUpdateProfile { Profile = new() { Version = 9 } }, "1202 1009"),
        (new CUploadFile { File = new() { FileData = ByteString.CopyFrom(0xFF) } }, "0A03 1A01FF"),
        (new SUploadFile { FileRul = "u" }, "0A0175"),
        (
            new UserComplainMessage
            {
                MessageType = UserComplainMessage.Types.MessageType.Reply,
                LastLevel = 4,
                Platform = Platform.Google,
            },
            "1801 3804 7003"
        ),
        (new SGetConfig { Config = new() }, "4200"),
        (new Announcement { MsgType = Announcement.Types.MsgType.NewFeature, ManualEnd = true }, "4003 5801"),
        (
            new ShopSaleConfig
            {
                ShopItemId = uint.MaxValue,
                ShopSaleData1 = -1,
                Config = "c",
            },
            "08FFFFFFFF0F 20FFFFFFFFFFFFFFFFFF01 6A0163"
        ),
        (
            new Payment
            {
                PriceUS = "1",
                Status = Payment.Types.PaymentStatus.Fulfilled,
                IsDuplicate = true,
                IsoCurrencyCode = "U",
                LocalizedPrice = "2",
            },
            "520131 6002 7801 8A010155 9A010132"
        ),
        (new Activity { RewardEndTime = 1, ActivitySubType = "s" }, "2801 420173"),
        (new ResActivity { ResourcePath = { "p" }, ActivitySubType = "s" }, "420170 4A0173"),
        (
            new BundleResActivity
            {
                EndTime = 1,
                Config = "c",
                ImgUrl = "i",
            },
            "2001 320163 4A0169"
        ),
        (
            new Mail
            {
                MailType = Mail.Types.MailType.Normal,
                MailInfo = new() { Title = "t" },
                Rewards = { new Mail.Types.Reward { RewardValue = 5 } },
                LocaleLinks = { ["k"] = "v" },
            },
            "1801 2A030A0174 32021005 62060A016B120176"
        ),
        (new SGetAdMediationConfigs { Json = "j" }, "0A016A"),
        (
            new Gift
            {
                SenderFacebookId = "s",
                GiftStatus = GiftStatus.Helped,
                GiftInfo = new(),
                IsToday = true,
            },
            "1A0173 3003 3A00 4001"
        ),
        (new Coupon { Rewards = { new Coupon.Types.Reward() }, Expire = 1 }, "2200 2801"),
        (new CUpdateLeaderboard { Score = "0" }, "120130"),
        (new Request { CGetActivities = new() }, "A20400"),
        (new Response { Errno = ErrorCode.GuildManagerCountReachMaxError, SCreateProfile = new() }, "08DF01 8A0100"),
        (
            new CSendEvents
            {
                BiEvents =
                {
                    new BiEvent
                    {
                        // The lengths are nested: the three fields take 3 + 4 + 4 = 11 bytes (0B),
                        // and with their own tag and length they make the 13 (0D) of the event.
                        // SentAt follows outside as 1002.
                        Common = new()
                        {
                            InstalledAt = 1,
                            AdjustId = "a",
                            Abtests = "b",
                        },
                    },
                },
                SentAt = 2,
            },
            "0A0D 0A0B 800101 82020161 AA030162 1002"
        ),
        (new BiEventCommon { AdEvent = new() { PredictedEcpm = 1.5f } }, "5205 2D0000C03F"),
        (new BiEventLexhaven { GameEvent = new() { GameEventType = GameEventType.GameEventRateUsClose } }, "6202 082C"),
        (
            new BiEventLexhaven
            {
                ItemChange = new()
                {
                    Item = Item.BoostSuperHint,
                    Amount = -5,
                    Reason = BiEventLexhaven.Types.ItemChangeReason.CompleteRoom,
                },
            },
            "6A0F 081E 10FBFFFFFFFFFFFFFFFF01 200E"
        ),
        // Numbers that the enumerations lack travel as they are.
        (
            new BiEventLexhaven
            {
                OpsEvent = new()
                {
                    EventType = (BiEventLexhaven.Types.OpsEventType)11,
                    EventAction = BiEventLexhaven.Types.OpsEventAction.ShowIcon,
                },
            },
            "7A04 100B 1801"
        ),
        (new BiEventCommon { IapDetail = new() { IapStep = (BiEventCommon.Types.IapStep)9 } }, "4A02 0809"),
        (new Gift { GiftStatus = (GiftStatus)7 }, "3007"),
        (
            new BiEventLexhaven
            {
                Common = new() { Offline = true },
                Word = new() { BoostFixHint = 1, TotalRepeatTime = 2 },
            },
            "0A024801 7206 800101 B80102"
        ),
    ];

    [Fact]
    public void Messages_encode_to_the_agreed_bytes_and_decode_back() =>
        Assert.All(
            Samples,
            sample =>
            {
                var bytes = Convert.FromHexString(sample.Hex.Replace(" ", ""));
                // Compared as hex text, so a failure shows the bytes that differ.
                Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(sample.Message.ToByteArray()));
                // Parses the bytes from the table rather than the message's own output, so
                // encoding and decoding are each checked against the hand-made form.
                Assert.Equal(sample.Message, sample.Message.Descriptor.Parser.ParseFrom(bytes));
            }
        );

    [Fact]
    public void Unknown_fields_survive_a_round_trip_after_the_known_ones()
    {
        // 9001 is 144 = 18 * 8 + 0, field 18 with the value 7, which Payment does not know. 0A0170
        // is field 1, the text "p".
        var payment = Payment.Parser.ParseFrom(Convert.FromHexString("9001070A0170"));

        Assert.Equal("p", payment.PaymentId);
        // The unknown field came first and is written last, so the order changes but no byte is
        // lost. Going through Clone shows that a copy carries unknown fields too.
        Assert.Equal("0A0170900107", Convert.ToHexString(payment.Clone().ToByteArray()));
    }

    /// <summary>
    /// A field is a tag and at least one more byte, so cutting the last byte leaves the final field
    /// incomplete and cannot yield a shorter valid message.
    /// </summary>
    [Fact]
    public void A_truncated_message_is_a_parse_error() =>
        Assert.All(
            Samples,
            sample =>
                Assert.Throws<InvalidProtocolBufferException>(() =>
                    sample.Message.Descriptor.Parser.ParseFrom(sample.Message.ToByteArray()[..^1])
                )
        );

    [Fact]
    public void A_payload_read_twice_keeps_the_last_member_and_adds_up_one_member_read_again()
    {
        // 4200 is field 8 and 820100 is field 16, both empty members of the same oneof. The later
        // one wins and the login is gone.
        var request = Request.Parser.ParseFrom(Convert.FromHexString("4200820100"));
        // Field 8 is read twice and then field 10, as an empty message; the ad event replaces the
        // session event with all it had gathered.
        var common = BiEventCommon.Parser.ParseFrom(Convert.FromHexString("42020801420210025200"));
        // Here field 8 comes twice with nothing in between, first with 0801 and then with 1002.
        // The two are merged, so the start of 1 survives beside the end of 2.
        var session = BiEventCommon.Parser.ParseFrom(Convert.FromHexString("4202080142021002"));

        Assert.Equal(Request.PayloadOneofCase.CGetProfile, request.PayloadCase);
        Assert.Null(request.CLogin);
        Assert.Equal(BiEventCommon.PayloadOneofCase.AdEvent, common.PayloadCase);
        Assert.Equal((1ul, 2ul), (session.SessionEvent.SessionStartTime, session.SessionEvent.SessionEndTime));
    }

    [Fact]
    public void Random_bytes_give_nothing_worse_than_a_parse_error()
    {
        // The fixed seed gives the same bytes on each run with the same types in the same order,
        // so a failure can be repeated.
        var random = new Random(1);
        foreach (var type in AllTypes())
        {
            // Tries ten lengths for each type: 1, 5, 9 and so on up to 37.
            for (var length = 1; length < 40; length += 4)
            {
                var bytes = new byte[length];
                random.NextBytes(bytes);
                var failure = Record.Exception(() => MessageTypes.Parse(type.Name, bytes));
                // Bytes that happen to parse are fine. Another kind of exception fails the test
                // and is shown with the name of the type.
                Assert.True(failure is null or InvalidProtocolBufferException, $"{type.Name}: {failure}");
            }
        }
    }

    [Fact]
    public void No_message_prints_its_fields()
    {
        // Takes the classes themselves rather than AllTypes, so nested messages are covered too.
        // Each must have a constructor without parameters.
        var types = typeof(CLogin).Assembly.GetTypes().Where(typeof(IMessage).IsAssignableFrom);
        // Empty messages have no field to give away, so a login reply with its token set is added.
        var messages = types.Select(Activator.CreateInstance).Append(new SLogin { Token = "secret" });

        Assert.All(messages, message => Assert.Equal(MessageTypes.TextForm, message!.ToString()));
    }

    [Fact]
    public void Every_request_has_a_reply()
    {
        var names = AllTypes().Select(type => type.Name).ToHashSet();
        // A capital after the C marks a request: CLogin counts, Coupon does not.
        var requests = names.Where(name => name[0] == 'C' && char.IsUpper(name[1])).ToList();

        // Pins the number of requests, so that one lost from the protocol or missed by the filter
        // is noticed. Adding a request means raising it.
        Assert.Equal(47, requests.Count);
        Assert.All(requests, request => Assert.Contains(MessageTypes.ReplyName(request), names));
    }

    /// <summary>
    /// Reads the static Descriptor of each generated class whose name ends in Reflection. A file
    /// descriptor lists only top-level messages, so nested ones such as the reward of a mail are
    /// not returned.
    /// </summary>
    private static IEnumerable<MessageDescriptor> AllTypes() =>
        typeof(CLogin)
            .Assembly.GetTypes()
            .Where(type => type.Name.EndsWith("Reflection"))
            .SelectMany(type => ((FileDescriptor)type.GetProperty("Descriptor")!.GetValue(null)!).MessageTypes);
}
