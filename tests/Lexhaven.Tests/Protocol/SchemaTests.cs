/*
 * Checks the generated Protobuf classes against an expected schema, using the descriptors that the
 * generated code carries. The Files table holds one row per schema file: one test compares each
 * row with its descriptor, and the wire test finds its messages by name through the same rows.
 * Types nested inside messages are not in the table; they have test cases of their own. The wire
 * test feeds raw bytes to a parser found at run time and checks that unknown fields survive a
 * round trip. A deliberate schema change therefore has to be made in the table or the cases as
 * well.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using KorvelSDK.Network.API.Protocol;

namespace Lexhaven.Tests.Protocol;

public class SchemaTests
{
    // What a server built from the same schema files must find: each file, its imports in order, its messages in order.
    private static readonly (FileDescriptor File, string Name, string Imports, string Messages)[] Files =
    [
        (CommonReflection.Descriptor, "common.proto", "", "ClientConfig"),
        (ErrorCodeReflection.Descriptor, "error_code.proto", "", ""),
        (
            RootReflection.Descriptor,
            "root.proto",
            "common error_code account profile payment mail bi user_complain gift coupon others ad_mediation activity",
            "Request Response"
        ),
        (
            AccountReflection.Descriptor,
            "account.proto",
            "common",
            "CLogin SLogin CBindFacebook SBindFacebook CUnbindFacebook SUnbindFacebook CBindEmail SBindEmail CUnbindEmail "
                + "SUnbindEmail CBindApple SBindApple CUnbindApple SUnbindApple CInviteFinished SInviteFinished CBindFirebase "
                + "SBindFirebase PlayerProperties CGetPlayerProperties SGetPlayerProperties CGetTestGroups SGetTestGroups"
        ),
        (
            ProfileReflection.Descriptor,
            "profile.proto",
            "common",
            "Profile CGetProfile SGetProfile CCreateProfile SCreateProfile CUpdateProfile SUpdateProfile CListProfiles SListProfiles"
        ),
        (
            UserComplainReflection.Descriptor,
            "user_complain.proto",
            "common",
            "UserComplainMessage CSendUserComplainMessage SSendUserComplainMessage CListUserComplainMessage "
                + "SListUserComplainMessage CCheckUserComplainMessage SCheckUserComplainMessage"
        ),
        (HelpersReflection.Descriptor, "helpers.proto", "", "File CUploadFile SUploadFile"),
        (
            PaymentReflection.Descriptor,
            "payment.proto",
            "common",
            "Payment CPreparePayment SPreparePayment CVerifyPayment SVerifyPayment CFulfillPayment SFulfillPayment "
                + "CListUnfulfilledPayments SListUnfulfilledPayments CCheckVerify SCheckVerify"
        ),
        (ShopReflection.Descriptor, "shop.proto", "common", "ShopSaleConfig CGetShopConfig SGetShopConfig"),
        (MailReflection.Descriptor, "mail.proto", "common", "Mail CListMail SListMail CClaimMail SClaimMail"),
        (
            GiftReflection.Descriptor,
            "gift.proto",
            "",
            "GiftInfo Gift CListGifts SListGifts CSendGifts SSendGifts CClaimGifts SClaimGifts CAskGifts SAskGifts "
                + "CReplyGifts SReplyGifts"
        ),
        (CouponReflection.Descriptor, "coupon.proto", "", "Coupon CClaimCoupon SClaimCoupon"),
        (
            LeaderboardReflection.Descriptor,
            "leaderboard.proto",
            "",
            "LeaderboardEntry CListLeaderboard SListLeaderboard CGetLeaderboardMeInfo SGetLeaderboardMeInfo "
                + "CListLeaderboardFriends SListLeaderboardFriends CUpdateLeaderboard SUpdateLeaderboard"
        ),
        (
            OthersReflection.Descriptor,
            "others.proto",
            "common",
            "CHeartBeat SHeartBeat CGetConfig SGetConfig Announcement CListAnnouncements SListAnnouncements"
        ),
        (
            ActivityReflection.Descriptor,
            "activity.proto",
            "common",
            "Activity ResActivity CGetActivities SGetActivities CGetResActivities SGetResActivities"
        ),
        (
            BundleActivityReflection.Descriptor,
            "bundle_activity.proto",
            "common",
            "BundleActivity BundleResActivity CGetBundles SGetBundles CGetResBundles SGetResBundles CGetNewResBundles "
                + "SGetNewResBundles"
        ),
        (
            AdMediationReflection.Descriptor,
            "ad_mediation.proto",
            "common",
            "CGetAdMediationConfigs SGetAdMediationConfigs"
        ),
        (BiReflection.Descriptor, "bi.proto", "common", "BiEvent BiEventCommon CSendEvents SSendEvents"),
        (LexhavenBiReflection.Descriptor, "lexhaven/lexhaven_bi.proto", "", "BiEventLexhaven"),
    ];

    /// <summary>
    /// Works on descriptors alone, with no message built or sent. Strings joined with spaces are
    /// compared instead of sets, so a message or import that moves fails just like one that is
    /// missing.
    /// </summary>
    [Fact]
    public void The_schema_files_import_and_order_as_agreed_and_declare_no_package()
    {
        // Each schema file yields one holder class whose name ends in Reflection, so counting them
        // in the assembly finds a schema file that has no row in the table. Adding a file means
        // adding a row and raising both counts from 19.
        var holders = typeof(CLogin).Assembly.GetTypes().Count(type => type.Name.EndsWith("Reflection"));
        Assert.Equal(19, holders);
        Assert.Equal(19, Files.Length);
        Assert.All(
            Files,
            file =>
            {
                Assert.Equal(file.Name, file.File.Name);
                // With an empty package a message's full name is its bare name, such as CLogin.
                // Declaring a package would put a prefix before it.
                Assert.Equal("", file.File.Package);
                // The suffix is cut from each import, so common.proto is compared as common. A
                // file without imports joins to an empty string, which is what its row holds.
                Assert.Equal(
                    file.Imports,
                    string.Join(' ', file.File.Dependencies.Select(d => d.Name[..^".proto".Length]))
                );
                Assert.Equal(file.Messages, string.Join(' ', file.File.MessageTypes.Select(m => m.Name)));
                // Protobuf takes the C# namespace from the package unless the schema sets one. As
                // the package is empty here, the namespace has to be stated apart from it, and
                // this check notices if that gets lost.
                Assert.All(
                    file.File.MessageTypes,
                    message => Assert.Equal("KorvelSDK.Network.API.Protocol", message.ClrType.Namespace)
                );
            }
        );
    }

    /// <summary>
    /// Protobuf makes a nested message for each map field, named after the field and ending in
    /// Entry, and the descriptor lists it beside the declared ones. That is why names such as
    /// LocaleLinksEntry belong in the expected strings. An empty string means that the message has
    /// no nested types of that kind.
    /// </summary>
    [Theory]
    [InlineData(typeof(SLogin), "AbtestsEntry Region", "ServerStatus")]
    [InlineData(typeof(Mail), "MailInfo Reward LocaleMailInfosEntry LocaleLinksEntry", "MailType MailStatus")]
    [InlineData(typeof(UserComplainMessage), "", "MessageType")]
    [InlineData(typeof(Announcement), "LocaleMsgInfosEntry", "MsgType")]
    [InlineData(typeof(Coupon), "Reward", "")]
    [InlineData(typeof(BiEvent), "Common", "")]
    [InlineData(
        typeof(BiEventCommon),
        "SessionEvent IapDetail AdEvent ErrorEvent DebugEvent CommonGameEvent",
        "IapStep AdEventType CommonGameEventType"
    )]
    [InlineData(
        typeof(BiEventLexhaven),
        "Common Decoration GameEvent ItemChange Word OpsEvent",
        "GameEventType Item ItemChangeReason OpsEventType OpsEventAction"
    )]
    public void Nested_types_keep_their_schema_order(Type type, string messages, string enums)
    {
        // The cases carry a Type, so the static Descriptor property is read by reflection; the
        // null is the instance, which a static property does not need.
        var descriptor = (MessageDescriptor)type.GetProperty("Descriptor")!.GetValue(null)!;

        Assert.Equal(messages, string.Join(' ', descriptor.NestedTypes.Select(nested => nested.Name)));
        Assert.Equal(enums, string.Join(' ', descriptor.EnumTypes.Select(nested => nested.Name)));
    }

    // Each case is a reply from a peer whose schema differs: the odd bytes must be kept and written back, not read.
    [Theory]
    [InlineData("SGetConfig", "0A00")] // the configuration under 1 instead of 8
    [InlineData("SUpdateProfile", "0A021009")] // the profile under 1 instead of 2
    [InlineData("SBindApple", "0A0161")] // the account id under 1 instead of 17
    [InlineData("SGetPlayerProperties", "0A00")] // the record under 1 instead of 2
    [InlineData("Payment", "4805")] // product_count as a number
    [InlineData("Payment", "9201017A")] // a field 18 from a newer server
    [InlineData("Gift", "120167")] // Gift has no field 2
    [InlineData("BundleActivity", "2801")] // nor field 5
    [InlineData("BiEvent.Common", "A80101")] // a field 21 in the unused range
    [InlineData("SSendEvents", "08011201AB")]
    public void Fields_the_schema_lacks_are_kept_and_written_back(string name, string hex)
    {
        // A dot leads into a nested message: BiEvent.Common finds BiEvent among the top-level
        // messages, then Common inside it. A name without a dot leaves names[1..] empty and the
        // loop does nothing.
        var names = name.Split('.');
        var descriptor = Files.SelectMany(file => file.File.MessageTypes).First(message => message.Name == names[0]);
        foreach (var nested in names[1..])
            descriptor = descriptor.NestedTypes.First(inner => inner.Name == nested);
        // The first bytes hold the field number times 8 plus the wire type. 4805 is 0x48 = 9 * 8 +
        // 0, field 9 as a number with value 5. 9201017A starts with the two-byte tag 146 = 18 * 8
        // + 2, field 18 with one byte of content. A tag that the generated parser does not know,
        // be it by number or by wire type, goes to the unknown fields.
        var message = descriptor.Parser.ParseFrom(Convert.FromHexString(hex));
        var empty = descriptor.Parser.ParseFrom([]);

        // Unknown fields are written back with the message, so the output must equal the input
        // byte for byte.
        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));
        // Generated equality includes the unknown fields. The message must differ from an empty
        // one although, as the next check shows, its known fields all read the same; together the
        // two prove that the bytes were kept but not read.
        Assert.NotEqual(empty, message);
        Assert.All(
            descriptor.Fields.InDeclarationOrder(),
            field => Assert.Equal(field.Accessor.GetValue(empty), field.Accessor.GetValue(message))
        );
    }
}
