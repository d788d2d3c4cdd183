/*
 * Checks the stored profile from records in memory to the enciphered text on the device and back.
 * A test changes records through the engine, lets frames pass or saves directly, restarts, and
 * compares the document, the three versions or single fields. An ordinary restart saves what is
 * unsaved, while a killed one does not, so the choice decides what a test proves. Damaged saves
 * are built as text and put under the storage key before a restart. The helpers at the end build
 * those texts, fill the records and collect update announcements.
 */
using Lexhaven.Tests.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lexhaven.Tests.Save;

public sealed class ProfileTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no case sees another's profile.
    /// </summary>
    private readonly CoreEngine engine = new();

    private StorageManager Storage => engine.Storage;
    /// <summary>
    /// Looked up through the engine at each use, so that after a restart it gives the current
    /// record and not one kept from before.
    /// </summary>
    private StorageCommon Common => engine.Record<StorageCommon>();
    private StorageWord Word => engine.Record<StorageWord>();
    private StorageFurlaneCommon Old => engine.Record<StorageFurlaneCommon>();
    private (ulong, ulong, ulong) Versions =>
        (Storage.LocalVersion, Storage.RemoteVersionACK, Storage.RemoteVersionSYN);

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_full_profile_survives_a_restart_into_another_culture_and_across_summer_time()
    {
        engine.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // One second before Berlin's clocks jump from 02:00 to 03:00. The two-second advance
        // before the first restart crosses that jump, so a time stored as local time would shift.
        engine.Clock.UtcNow = new(2027, 3, 28, 0, 59, 59, TimeSpan.Zero);
        string saved;
        using (new CommaCulture())
        {
            FillEveryRecord();
            (Storage.RemoteVersionACK, Storage.RemoteVersionSYN) = (3, ulong.MaxValue);
            Storage.SaveToLocal();
            saved = Storage.ToJson();
            var versions = Versions;

            engine.Clock.Advance(TimeSpan.FromSeconds(2));
            engine.Restart();
            Assert.Equal(saved, Storage.ToJson());
            Assert.Equal(versions, Versions);
        }

        // Outside the using block the comma culture is gone: text written under it must read the
        // same under the culture that follows.
        engine.Restart();
        Assert.Equal(saved, Storage.ToJson());
    }

    [Fact]
    public void Every_record_is_stored_under_exactly_its_keys()
    {
        var records = FillEveryRecord();
        var document = ProfileJson.Parse(ProfileJson.Write(records, includeNulls: false));

        // Names are sorted because the order in which classes are met does not matter. The keys
        // within a record are compared in sequence, so a moved property fails too.
        Assert.Equal(ProfileKeys.ByRecord.Keys.Order(), records.Keys.Order());
        Assert.All(ProfileKeys.ByRecord, pair => Assert.Equal(pair.Value.Split(' ', '\n'), KeysOf(document[pair.Key])));
        Assert.Equal(
            "StorageCommon StorageFurlaneCommon StorageDeco StorageFurlaneCommonProtect StorageWord StorageCommonData",
            KeysOf(JObject.Parse(Storage.ToJson())).Join(" ")
        );
    }

    [Fact]
    public void Nulls_go_to_the_server_but_not_to_the_device()
    {
        Storage.SaveToLocal();
        var (local, server) = (
            ProfileJson.Parse(Utils.ReadFromLocal(StorageManager.StorageKey)),
            JObject.Parse(Storage.ToJson())
        );

        Assert.Contains("""guideData":{},""", Utils.ReadFromLocal(StorageManager.StorageKey));
        Assert.Contains("""guideData":{"isFinished":null},""", Storage.ToJson());
        // 27 keys go to the server and 20 to the device, so seven are null in a new profile.
        Assert.Equal(
            (20, 27),
            (KeysOf(local["StorageCommonData"]).Count(), KeysOf(server["StorageCommonData"]).Count())
        );
        var account = (JObject)local["StorageCommon"]!;
        Assert.Equal((32, 24), (account.Count, account.Properties().Count(key => key.Value is JValue { Value: "" })));
        Assert.Equal((0ul, 0ul, 0ul), Versions);
        // Nothing has been played, so nothing dates the save.
        Assert.Equal(0ul, Common.UpdatedAt);
    }

    [Fact]
    public void A_document_merges_into_the_records_without_counting()
    {
        var coins = engine.Record<StorageFurlaneCommonProtect>().Coin;
        Word.Fte.AddRange([1, 2]);
        (Word.Extension["kept"], Word.Extension["changed"], Common.Name, Common.Email) = ("a", "b", "Ada", "e");
        // Read after the changes above, so that only a step caused by FromJson itself could make
        // the comparison fail.
        var version = Storage.LocalVersion;

        Storage.FromJson(
            """
            { "Unknown": {}, "StorageDeco": null, "StorageCommon": { "name": null, "unknown": [1] },
              "StorageWord": { "fte": [3], "claimedChapter": null, "extension": { "changed": "c", "new": "d" } },
              "StorageFurlaneCommonProtect": { "coin": { "_vc0": 0.0625, "_vc1": 3 } } }
            """
        );

        // Lists are appended to, while map entries are replaced or added by key: [1, 2] and [3]
        // give [1, 2, 3], and "kept" stays beside the new "c" and "d". Nulls and unknown names
        // change nothing.
        Assert.Equal([1, 2, 3], Word.Fte.ToArray());
        Assert.Equal(["a", "c", "d"], Word.Extension.Values);
        // The coin object was fetched before the merge, so it must have been filled in place. The
        // counts in these tests fit _vc0 × 8 + _vc1: here 0.0625 × 8 + 3 = 3.5, read as 4.
        Assert.Equal(("Ada", "e", 4, version), (Common.Name, Common.Email, coins.GetValue(), Storage.LocalVersion));
    }

    [Fact]
    public void A_document_that_fails_half_way_changes_nothing()
    {
        var before = Storage.ToJson();

        // The name is valid and stands before the bad list entry, so applying the document record
        // by record would leave "Ada" behind.
        Assert.ThrowsAny<JsonException>(() =>
            Storage.FromJson("""{ "StorageCommon": { "name": "Ada" }, "StorageWord": { "fte": ["x"] } }""")
        );
        Assert.Equal(before, Storage.ToJson());
    }

    [Fact]
    public void An_urgent_change_is_on_disk_after_one_frame_and_any_other_within_a_second()
    {
        (Common.PlayerId, Common.Country) = (7, "IS");
        // One frame is enough for the id and the country, set together. The region then waits only
        // 0.9 seconds and is lost in the kill; after 1.1 seconds it survives.
        engine.Frame();
        Common.Region = "lost";
        engine.Wait(0.9);
        engine.Restart(killed: true);
        Assert.Equal((7ul, "IS", ""), (Common.PlayerId, Common.Country, Common.Region));

        Common.Region = "kept";
        engine.Wait(1.1);
        engine.Restart(killed: true);
        Assert.Equal("kept", Common.Region);
    }

    [Fact]
    public void Quitting_saves_what_is_unsaved_and_an_unchanged_profile_is_never_written()
    {
        // Lets the writes of the start settle, so that the region is the unsaved change that the
        // restart has to store.
        engine.Wait(3);
        Common.Region = "last moment";
        engine.Restart();
        Assert.Equal("last moment", Common.Region);

        var savedAt = Common.UpdatedAt;
        // Eighty frames over 20 seconds, far past the one-second limit for saving, and then a
        // restart: neither may move the date of an untouched profile.
        engine.Wait(20, frameSeconds: 0.25);
        engine.Restart();
        Assert.Equal(savedAt, Common.UpdatedAt);
    }

    [Theory]
    [InlineData("a new week of the daily award", false)]
    [InlineData("a new day of a video's count", false)]
    [InlineData("a new day of the interstitials' count", false)]
    [InlineData("a piggy bank met", false)]
    [InlineData("a visit to a finished room", false)]
    [InlineData("a step told to analytics", false)]
    [InlineData("the lives' clock started", false)]
    [InlineData("coins", true)]
    [InlineData("a piggy's coins", true)]
    public void Only_progress_dates_the_save_and_the_game_s_own_bookkeeping_is_saved_all_the_same(
        string change,
        bool isProgress
    )
    {
        var (deco, version) = (engine.Record<StorageDeco>(), Storage.LocalVersion);
        var piggy = new StorageCookPiggyBankActivity();
        // Attached before the first wait, so that its own save is over when the tested change is
        // made, and both piggy cases start from a record already in the profile.
        deco.CommonData.ActivityDataNew.ActivityPiggyBank["Activity_1"] = piggy;
        Action make = change switch
        {
            "a new week of the daily award" => () =>
                deco.StorageDailyAward.ListAwardState.Add(new StorageDailyPartition { DayIndex = 1, StartTime = "x" }),
            "a new day of a video's count" => () =>
                (Word.RewardLastShowDay["Day1Reward"], Word.RewardTodayCounter["Day1Reward"]) = ("20270301", 0),
            "a new day of the interstitials' count" => () =>
                (deco.CommonData.InterstialLastShowDay, deco.CommonData.InterstitialTodayCounter) = ("20270301", 0),
            "a piggy bank met" => () =>
                (piggy.NowDataId, piggy.AllPiggyBankData["1"]) = ("1", new() { EndTimestamp = 9 }),
            "a visit to a finished room" => () => deco.CommonData.EnterRoomTime["1"] = 2,
            "a step told to analytics" => () => deco.CommonData.FunnelData.ShowSplash = true,
            "the lives' clock started" => () => Old.CountDownTime = 1_803_988_800,
            "coins" => () => MUserInfoManager.Instance.AddCoin(5, FurlanePos.Debug),
            _ => () => piggy.AllPiggyBankData["1"] = new() { DiamondData = 100 },
        };
        engine.Wait(1.1);
        Assert.Equal(0ul, Common.UpdatedAt);

        make();
        engine.Wait(1.1);
        var saved = Storage.ToJson();
        engine.Restart();

        // The date is read after the restart, so it must have been stored as well. The document
        // must match in both cases: undated changes are still saved.
        Assert.Equal((isProgress, saved), (Common.UpdatedAt != 0, Storage.ToJson()));
        Assert.True(Storage.LocalVersion > version);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not base64")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("other key")]
    [InlineData("half a document")]
    [InlineData("no object")]
    [InlineData("wrong type")]
    [InlineData("wrong shape")]
    [InlineData("too large")]
    [InlineData("coins beyond any count")]
    [InlineData("negative coins")]
    [InlineData("negative goods")]
    [InlineData("a missing chapter")]
    public void A_damaged_save_is_kept_aside_and_the_game_starts_afresh(string damage)
    {
        // Taken before anything is played, as the measure of a fresh start. Player 7 and the
        // non-zero remote versions are saved afterwards, so any remnant of them would show.
        var fresh = Storage.ToJson();
        SavePlayerSeven();
        var damaged = Damage(Prefs.GetString(StorageManager.StorageKey), damage);
        Prefs.SetString(StorageManager.StorageKey, damaged);

        engine.Log.Expect("The stored profile cannot be read");
        engine.Restart();
        Assert.Equal(fresh, Storage.ToJson());
        Assert.Equal((0ul, 0ul, 0ul), Versions);

        // A new change makes the restart write a new save under the usual key. The damaged text
        // must still be found, unaltered, under UnreadableKey.
        Common.PlayerId = 8;
        engine.Restart();
        Assert.Equal((8ul, damaged), (Common.PlayerId, Prefs.GetString(StorageManager.UnreadableKey, "absent")));
    }

    [Fact]
    public void A_save_at_the_edges_of_what_the_game_stores_reads_as_it_stands()
    {
        // A large count's random piece may round past it; an old wallet's debt is the migration's to settle.
        Prefs.SetString(
            StorageManager.StorageKey,
            Encipher(
                """
                {"StorageFurlaneCommon":{"cash":-5},"StorageFurlaneCommonProtect":{
                  "coin":{"_vc0":-0.125,"_vc1":16777220},"cash":{"_vc0":268435455.875,"_vc1":0}}}
                """
            )
        );
        engine.Restart();

        var wallet = engine.Record<StorageFurlaneCommonProtect>();
        // -0.125 × 8 + 16777220 = 16777219, and 268435455.875 × 8 = 2147483647, the largest int.
        // Both are accepted, as is the old wallet's -5, though a negative count in the protected
        // wallet makes a save unreadable.
        Assert.Equal((16_777_219, int.MaxValue, -5), (wallet.Coin.GetValue(), wallet.Cash.GetValue(), Old.Cash));
        Assert.False(Prefs.Has(StorageManager.UnreadableKey));
    }

    [Theory]
    [InlineData(StorageManager.LocalVersionKey)]
    [InlineData(StorageManager.RemoteVersionAckKey)]
    [InlineData(StorageManager.RemoteVersionLocalKey)]
    public void A_damaged_version_keeps_the_profile_and_zeroes_all_three(string key)
    {
        SavePlayerSeven();
        // "-1" is no unsigned number. One bad version zeroes the other two as well, while player 7
        // stays; the second restart shows that this state lasts.
        Utils.SaveToLocal(key, "-1");

        engine.Log.Expect("The stored profile version cannot be read");
        engine.Restart();
        engine.Restart();

        Assert.Equal((7ul, (0ul, 0ul, 0ul)), (Common.PlayerId, Versions));
    }

    [Fact]
    public void An_app_update_is_announced_once_and_a_first_install_never()
    {
        var installed = engine.Device.Facts.AppVersionCode;
        Assert.Empty(AnnouncedUpdates());
        Assert.Equal((3, engine.Device.Facts.Model), (Common.Platform, Common.DeviceModel));

        // Only the version code changes between the two starts, so the single announcement must
        // name the stored code and the new one.
        engine.Device.Facts = engine.Device.Facts with { AppVersionCode = installed + 1 };
        engine.Restart();
        Assert.Equal([$"{installed} > {installed + 1}"], AnnouncedUpdates());
    }

    [Fact]
    public void Run_once_remembers_over_a_restart()
    {
        Assert.True(Storage.RunOnce(() => Common.Name += "x"));
        engine.Restart();
        // A separate delegate with the same body as the first, and still refused after the
        // restart, so what is remembered cannot be the delegate object.
        Assert.False(Storage.RunOnce(() => Common.Name += "x"));
        Assert.Equal("x", Common.Name);
    }

    /// <summary>
    /// Keeps the order of the document, which the key comparison needs. Anything but an object,
    /// null included, throws.
    /// </summary>
    private static IEnumerable<string> KeysOf(JToken? record) => ((JObject)record!).Properties().Select(p => p.Name);

    /// <summary>
    /// The cases break different layers: the base64 text, the cipher, the JSON syntax, the shape of
    /// the records and the range of the counts. Cutting at 640 characters keeps whole base64 groups
    /// (480 bytes), and "garbled" replaces the first three bytes, so both still decode and must be
    /// caught later. In "negative goods" the first count is a valid 3 (0.125 × 8 + 2) and the
    /// second is -1, so each entry has to be checked.
    /// </summary>
    private static string Damage(string stored, string how) =>
        how switch
        {
            "empty" => "",
            "not base64" => "?" + stored,
            "truncated" => stored[..640],
            "garbled" => "AAAA" + stored[4..],
            "other key" => EncryptDecrypt.Encrypt("{}")!,
            "half a document" => Encipher("""{"StorageCommon":{"playerId":7"""),
            "no object" => Encipher("[]"),
            "wrong type" => Encipher("""{"StorageCommon":{"playerId":7},"StorageWord":{"fte":{}}}"""),
            "wrong shape" => Encipher("""{"StorageCommon":{"playerId":7},"StorageWord":[5]}"""),
            "too large" => Encipher("""{"StorageFurlaneCommon":{"coin":99999999999999999999999}}"""),
            "coins beyond any count" => Wallet("""{"coin":{"_vc0":1e28,"_vc1":0}}"""),
            "negative coins" => Wallet("""{"coin":{"_vc0":-1,"_vc1":0}}"""),
            "negative goods" => Wallet("""{"goods":{"10":{"_vc0":0.125,"_vc1":2},"20":{"_vc0":0,"_vc1":-1}}}"""),
            _ => Encipher("""{"StorageDeco":{"taskData":{"allTask":[{"mainTaskID":1},null]}}}"""),
        };

    // A save with the player's id, so that the fresh start shows.
    private static string Wallet(string wallet) =>
        Encipher($$"""{"StorageCommon":{"playerId":7},"StorageFurlaneCommonProtect":{{wallet}}}""");

    /// <summary>
    /// Produces the same form as a stored profile, so that a damaged document is deciphered
    /// properly and fails for its content alone.
    /// </summary>
    private static string Encipher(string text) =>
        Convert.ToBase64String(RijndaelManager.Instance.EncryptStringToBytes(text));

    /// <summary>
    /// Sets both remote versions to 1, so that a later reset to zero can be seen, and saves at once
    /// without waiting for a frame.
    /// </summary>
    private void SavePlayerSeven()
    {
        (Common.PlayerId, Storage.RemoteVersionACK, Storage.RemoteVersionSYN) = (7, 1, 1);
        Storage.SaveToLocal();
    }

    /// <summary>
    /// Subscribes before the frames run, so that an announcement made during these 8 seconds (32
    /// frames) is caught. Call it after a restart, not before.
    /// </summary>
    private List<string> AnnouncedUpdates()
    {
        var updates = new List<string>();
        KorvelSDK.EventManager.Instance.Subscribe<NativeVersionChanged>(change =>
            updates.Add($"{change.OldVersion} > {change.NewVersion}")
        );
        engine.Wait(8, frameSeconds: 0.25);
        return updates;
    }

    /// <summary>
    /// One filler serves all six top-level records, so the counter runs on between them and the
    /// samples gather the nested classes too. A new top-level record must be added here, or its
    /// keys go unchecked.
    /// </summary>
    private Dictionary<string, StorageBase> FillEveryRecord()
    {
        var filler = new ProfileFiller();
        filler.Fill(Common);
        filler.Fill(engine.Record<StorageFurlaneCommon>());
        filler.Fill(engine.Record<StorageDeco>());
        filler.Fill(engine.Record<StorageFurlaneCommonProtect>());
        filler.Fill(Word);
        filler.Fill(engine.Record<StorageCommonData>());
        return filler.Samples;
    }
}
