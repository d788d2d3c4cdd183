/*
 * Follows a profile between installs and a simulated server by three numbers: LocalVersion grows
 * with changes, RemoteVersionSYN is the version last sent and RemoteVersionACK the one the server
 * last confirmed. Each test starts with a logged-in phone, and a NetGame built with sharing talks
 * to the same server. When the server holds a profile that the device cannot account for, a
 * ProfileConflictEvent is raised and uploads stop until ResolveProfileConfict is told which side
 * to keep. Time moves in frames that the tests ask for, so a request needs some of them before its
 * effect can be asserted.
 */
using KorvelSDK.Network.API.Protocol;
using Lexhaven.Tests.Net;

namespace Lexhaven.Tests.Save;

public sealed class CloudSaveTests : IDisposable
{
    private readonly NetGame phone = new NetGame().LoggedIn();

    public void Dispose() => phone.Dispose();

    [Fact]
    public void Changes_upload_every_30_seconds_and_only_when_there_are_any()
    {
        // The device's facts are written into the profile during the first seconds.
        phone.Wait(5, frameSeconds: 0.25);
        Upload(phone);
        var uploads = phone.Server.Watch<CUpdateProfile>();
        phone.Wait(70, frameSeconds: 0.25);
        Assert.Empty(uploads);

        phone.Common.Name = "at once, since the timer has run out";
        phone.Frames(3);
        phone.Common.Name = "half a minute later";
        // The upload just made restarted the timer: at 29 seconds the second change still waits,
        // and 2 more seconds carry it past 30.
        phone.Wait(29, frameSeconds: 0.25);
        Assert.Single(uploads);
        phone.Wait(2, frameSeconds: 0.25);

        Assert.Contains("half a minute later", uploads.Last().Profile.Json);
        Assert.Equal(phone.Storage.LocalVersion, phone.Storage.RemoteVersionACK);
    }

    [Fact]
    public void A_wiped_install_gets_its_profile_back()
    {
        phone.Common.Name = "Ada";
        Upload(phone);

        using var wiped = new NetGame(sharing: phone);
        var replaced = wiped.Collect<ProfileReplacedEvent>();
        KorvelSDK.EventManager.Instance.Subscribe<ProfileConflictEvent>(conflict =>
            wiped.Storage.ResolveProfileConfict(conflict.ServerProfile, useServer: true)
        );

        Assert.True(wiped.LogIn());
        // The kill leaves no chance of a last save, so the fetched profile must already have been
        // written to the device.
        wiped.Restart(killed: true);
        Assert.Equal("Ada", wiped.Common.Name);
        Assert.False(Assert.Single(replaced).clear);
    }

    [Theory]
    [InlineData(true, "other")]
    [InlineData(false, "phone")]
    public void A_conflict_stops_uploads_and_ends_with_the_chosen_profile_on_both_sides(bool useServer, string winner)
    {
        using var other = SecondInstall();
        // Each change raises the version, so the server ends up well ahead of what the phone
        // knows.
        for (var i = 0; i < 50; i++)
            other.Common.Name = $"{i}";
        other.Common.Name = "other";
        Upload(other);

        var conflicts = phone.Collect<ProfileConflictEvent>();
        var uploads = phone.Server.Watch<CUpdateProfile>();
        phone.Common.Name = "phone";
        phone.Wait(100, frameSeconds: 0.25);
        // Three timer periods fit into the 100 seconds; the single upload is the one that met the
        // conflict.
        Assert.Single(uploads);

        phone.Storage.ResolveProfileConfict(Assert.Single(conflicts).ServerProfile, useServer);
        phone.Wait(31, frameSeconds: 0.25);

        var stored = ((SGetProfile)phone.Ask(new CGetProfile()).Reply!).Profile;
        Assert.Equal(winner, phone.Common.Name);
        Assert.Contains($"\"name\":\"{winner}\"", stored.Json);
        Assert.Equal(phone.Storage.LocalVersion, stored.Version);
        Assert.Single(conflicts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_upload_whose_confirmation_was_lost_is_no_conflict(bool isKilledBeforeTheNext)
    {
        // The server stores the upload but its answer gets lost, which leaves SYN ahead of ACK.
        phone.Server.LoseReplies("/api/profile");
        phone.Common.Name = "first";
        Upload(phone);
        var sent = phone.Storage.RemoteVersionSYN;
        Assert.True(sent > phone.Storage.RemoteVersionACK);
        phone.Server.Recover();
        Assert.Equal(sent, ((SGetProfile)phone.Ask(new CGetProfile()).Reply!).Profile.Version);

        if (isKilledBeforeTheNext)
        {
            phone.Restart(killed: true);
            // SYN has to survive the kill, since by it the device later recognises the server's
            // version as its own.
            Assert.Equal(("first", sent), (phone.Common.Name, phone.Storage.RemoteVersionSYN));
        }
        var conflicts = phone.Collect<ProfileConflictEvent>();
        phone.Common.Name = "second";
        // Two rounds leave room for one that merely settles the lost confirmation and one that
        // sends the second name.
        Upload(phone);
        Upload(phone);

        Assert.Empty(conflicts);
        Assert.False(phone.Storage.InConflict);
        Assert.Equal(("second", phone.Storage.LocalVersion), (phone.Common.Name, phone.Storage.RemoteVersionACK));
        Assert.Contains("second", ((SGetProfile)phone.Ask(new CGetProfile()).Reply!).Profile.Json);
    }

    [Fact]
    public void Another_installs_save_at_the_version_that_this_device_sent_is_a_conflict_and_not_written_over()
    {
        // Puts the phone's profile on the server, so that SecondInstall takes it over and both
        // start from the same state.
        Upload(phone);
        using var other = SecondInstall();
        phone.Common.Name = "phone";
        other.Common.Name = "other";
        // As many changes on each since the version that both had.
        phone.Storage.LocalVersion = other.Storage.LocalVersion = Math.Max(
            phone.Storage.LocalVersion,
            other.Storage.LocalVersion
        );
        // The server now holds the very version number that the phone sends next, but with other
        // content. By number alone this would pass for the phone's own unconfirmed upload; the
        // content has to tell them apart.
        Upload(other);
        Assert.Equal(other.Storage.LocalVersion, other.Storage.RemoteVersionACK);

        var conflicts = phone.Collect<ProfileConflictEvent>();
        Upload(phone);
        Assert.Equal(other.Storage.LocalVersion, Assert.Single(conflicts).ServerProfile.Version);
        phone.Wait(35, frameSeconds: 0.25);

        Assert.Contains("\"name\":\"other\"", ((SGetProfile)phone.Ask(new CGetProfile()).Reply!).Profile.Json);
        Assert.True(phone.Storage.InConflict);
    }

    /// <summary>
    /// How the held GET ends. TimedOut has no branch in the test: the request is simply left alone
    /// until the client gives up, within the 20 seconds of the wait.
    /// </summary>
    public enum FetchEnd
    {
        Answered,
        Dropped,
        TimedOut,
    }

    [Theory]
    [InlineData(FetchEnd.Answered)]
    [InlineData(FetchEnd.Dropped)]
    [InlineData(FetchEnd.TimedOut)]
    public void The_save_may_be_replaced_from_a_login_until_its_fetch_ends_though_an_upload_answers_first(FetchEnd end)
    {
        var storage = phone.Storage;
        var settled = phone.Collect<ProfileSettledEvent>();
        var fetches = phone.Server.Watch<CGetProfile>();
        // Both holds are set before anything is sent, so that the PUT can be answered while the
        // GET is still open.
        var upload = phone.Server.HoldAnswers(phone, "/api/profile", "PUT");
        var fetch = phone.Server.HoldAnswers(phone, "/api/profile", "GET");
        phone.Common.Name = "on its way";
        storage.SyncForceRemote = true;
        phone.WaitUntil(() => upload.Count == 1);
        var sent = storage.RemoteVersionSYN;

        bool? loggedIn = null;
        phone.Account.LoginWithDeviceId("phone", result => loggedIn = result);
        phone.WaitUntil(() => storage.MayBeReplaced);
        upload.LetGo();
        phone.WaitUntil(() => storage.RemoteVersionACK == sent);
        phone.WaitUntil(() => fetch.Count == 1);
        phone.Frames(5);
        Assert.True(storage.MayBeReplaced);
        Assert.Empty(settled);
        Assert.Null(loggedIn);

        if (end == FetchEnd.Answered)
            fetch.LetGo();
        else if (end == FetchEnd.Dropped)
            fetch.Drop();
        phone.WaitUntil(() => loggedIn is not null, seconds: 20);

        Assert.Equal(end == FetchEnd.Answered, loggedIn);
        Assert.False(storage.MayBeReplaced);
        Assert.Single(settled);
        // Sent after the upload's answer, with the version that it confirmed.
        Assert.Equal(sent, Assert.Single(fetches).OldVersion);
    }

    [Fact]
    public void A_failed_creation_is_made_up_for_by_the_next_upload()
    {
        // With a device id of its own, the tablet has to have a profile created at login, which
        // fails while the profile path is down.
        using var tablet = new NetGame(sharing: phone, deviceId: "tablet");
        var created = tablet.Collect<ProfileCreatedEvent>();
        phone.Server.GoDown("/api/profile");
        Assert.False(tablet.LogIn());

        phone.Server.Recover();
        Upload(tablet);

        Assert.Single(created);
        Assert.False(tablet.Storage.syncLock);
    }

    // The device starts at ACK 10, SYN 14 and local version 17, having sent the server's document, or another, at 14.
    [Theory]
    [InlineData(10, false, null, 10, 10, 17)]
    [InlineData(14, false, null, 14, 14, 17)]
    [InlineData(14, false, false, 14, 14, 17, false)]
    [InlineData(20, true, null, 20, 20, 20)]
    [InlineData(20, false, true, 20, 20, 20)]
    [InlineData(20, false, false, 20, 20, 21)]
    [InlineData(12, false, false, 12, 12, 17)]
    public void The_versions_settle_by_the_rules(
        ulong serverVersion,
        bool force,
        bool? choice,
        ulong ack,
        ulong syn,
        ulong local,
        bool isSentDocument = true
    )
    {
        var storage = phone.Storage;
        var conflicts = phone.Collect<ProfileConflictEvent>();
        var server = new Profile
        {
            Json = storage.ToJson(),
            Version = serverVersion,
            Force = force,
        };
        (storage.RemoteVersionACK, storage.RemoteVersionSYN, storage.LocalVersion) = (10, 14, 17);
        // This decides the rows at 14, where the server's version equals SYN: the device's own
        // document there is a late confirmation, another one is a conflict.
        storage.SentDocument = StorageManager.DigestOf(isSentDocument ? server.Json : "another install's");
        List<bool> answers = [];

        // Version 10 is already confirmed, so it raises no conflict and SYN falls back to it. A
        // forced 20 is taken without asking and sets all three numbers to 20.
        storage.OnServerProfileConfict(server, answers.Add);
        Assert.Equal(choice is null ? 0 : 1, conflicts.Count);
        // Keeping the local profile lifts LocalVersion above the server's only where needed:
        // against 20 it becomes 21, while 17 already exceeds 12 and 14.
        if (choice is { } useServer)
            storage.ResolveProfileConfict(server, useServer);

        Assert.Equal((ack, syn, local), (storage.RemoteVersionACK, storage.RemoteVersionSYN, storage.LocalVersion));
        // The callback is answered once in total, whether or not a choice had to be made.
        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{"StorageCommon":{"name":"cut sho""")]
    [InlineData("""{"StorageCommon":{"name":"theirs","playerId":"not a number"}}""")]
    [InlineData("""{"StorageCommon":{"name":"theirs"},"StorageWord":7}""")]
    [InlineData(
        """{"StorageCommon":{"name":"theirs"},"StorageFurlaneCommonProtect":{"coin":{"_vc0":1e28,"_vc1":0}}}"""
    )]
    [InlineData("""{"StorageCommon":{"name":"theirs"},"StorageFurlaneCommonProtect":{"cash":{"_vc0":-1,"_vc1":0}}}""")]
    [InlineData("""{"StorageCommon":{"name":"theirs"},"StorageWord":{"storageWordBonus":{"history":{"3":null}}}}""")]
    public void An_unreadable_server_profile_leaves_the_local_one_alone(string json)
    {
        var storage = phone.Storage;
        var (replaced, resolved) = (phone.Collect<ProfileReplacedEvent>(), phone.Collect<ProfileResolvedEvent>());
        // Version 999 is far ahead of the device, so the refusal must come from the text. Several
        // rows put a good name beside a bad part: if sections were taken over one by one, the name
        // would change before the fault was met.
        var server = new Profile { Json = json, Version = 999 };
        var before = (storage.ToJson(), storage.LocalVersion, storage.RemoteVersionACK, storage.RemoteVersionSYN);
        List<bool> answers = [];

        storage.OnServerProfileConfict(server, answers.Add);
        storage.ResolveProfileConfict(server, useServer: true);

        Assert.Equal(
            before,
            (storage.ToJson(), storage.LocalVersion, storage.RemoteVersionACK, storage.RemoteVersionSYN)
        );
        Assert.Equal([false], answers);
        Assert.False(storage.InConflict);
        Assert.Equal((0, 0), (replaced.Count, resolved.Count));
    }

    [Fact]
    public void The_developers_reset_leaves_an_empty_profile_and_no_preferences()
    {
        var replaced = phone.Collect<ProfileReplacedEvent>();

        phone.Storage.ClearAll();
        phone.Restart();

        // The flag tells this wipe from a profile taken over from the server, where it is false.
        Assert.True(Assert.Single(replaced).clear);
        Assert.Equal(
            (0UL, 0UL, LoginStatus.LOGOUT),
            (phone.Common.PlayerId, phone.Storage.RemoteVersionACK, phone.Account.loginStatus)
        );
    }

    /// <summary>
    /// Gets round the 30-second timer and runs enough frames for a request and its answer. It does
    /// not check the outcome, so it also serves while replies are being lost.
    /// </summary>
    private static void Upload(NetGame game)
    {
        game.Storage.SyncForceRemote = true;
        game.Frames(8);
    }

    /// <summary>
    /// Adds an install that shares the phone's server and starts from the profile stored there. The
    /// conflicts are collected before the login, so that the event is not missed, and the server's
    /// side is chosen. The server must already hold a profile that conflicts with the fresh one, or
    /// the wait is in vain. The caller disposes of the result.
    /// </summary>
    private NetGame SecondInstall()
    {
        var other = new NetGame(sharing: phone);
        var conflicts = other.Collect<ProfileConflictEvent>();
        other.Account.Login(null);
        other.WaitUntil(() => conflicts.Count > 0);
        other.Storage.ResolveProfileConfict(conflicts[0].ServerProfile, useServer: true);
        return other;
    }
}
