/*
 * Pins down how edits to save records are counted and which of them ask for a save at once. Most
 * tests pass an edit to Counted, which reads the engine's storage before and after it, so records,
 * storage and clock all have to belong to the one engine the test holds. The last test sweeps the
 * record types by reflection and takes its new values from Changed. The others cover clearing, the
 * bounds of MemoryInt and stored times that must not depend on the culture.
 */
using Lexhaven.Tests.Core;

namespace Lexhaven.Tests.Save;

public sealed class RecordTests : IDisposable
{
    private readonly CoreEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_setter_counts_a_real_change_and_some_ask_for_a_save()
    {
        var (common, wallet) = (engine.Record<StorageCommon>(), engine.Record<StorageFurlaneCommonProtect>());
        // Two objects of equal value, so the wallet lines below can tell comparison by value from
        // comparison by reference.
        var (five, alsoFive) = (new MemoryInt(5), new MemoryInt(5));

        Assert.Equal((1, true), Counted(() => common.PlayerId = 7));
        Assert.Equal((0, false), Counted(() => common.PlayerId = 7));
        Assert.Equal((1, false), Counted(() => common.Country = "IS"));
        Assert.Equal((1, true), Counted(() => wallet.Coin = five));
        Assert.Equal((0, false), Counted(() => wallet.Coin = alsoFive));
        // The equal value was dropped, not swapped in: the wallet still holds the first object.
        Assert.Same(five, wallet.Coin);
    }

    [Fact]
    public void A_list_counts_every_edit_even_one_that_removes_nothing()
    {
        var list = new StorageList<int>(syncForce: true);
        // The edits run once each, in this order, and build on each other: [3,1,2], [3,1,2,4],
        // [5,3,1,2,4], [6,7,5,3,1,2,4], then back to [3,1,2,4] by the two removals. Remove and
        // RemoveAll find no 99 yet still count. Sorting and reversing give [4,3,2,1], and the last
        // edit makes it [9,3,2,1].
        Action[] edits =
        [
            list.Clear,
            () => list.AddRange([3, 1, 2]),
            () => list.Add(4),
            () => list.Insert(0, 5),
            () => list.InsertRange(0, [6, 7]),
            () => list.RemoveRange(0, 2),
            () => list.RemoveAt(0),
            () => list.Remove(99),
            () => list.RemoveAll(number => number == 99),
            () => list.Sort((a, b) => a - b),
            list.Reverse,
            () => list[0] = 9,
        ];

        Assert.All(edits, edit => Assert.Equal((1, true), Counted(edit)));
        Assert.Equal([9, 3, 2, 1], list);
        // Unlike the other edits, writing through the index compares first, so the same 9 again is
        // no change.
        Assert.Equal((0, false), Counted(() => list[0] = 9));
    }

    [Fact]
    public void A_dictionary_counts_every_edit_but_a_repeat()
    {
        // Made without syncForce, so its edits are counted but leave the request for a save unset.
        var map = new StorageDictionary<string, string?>();
        Action[] edits = [map.Clear, () => map.Add("a", "x"), () => map["b"] = null, () => map.Remove("absent")];

        Assert.All(edits, edit => Assert.Equal((1, false), Counted(edit)));
        // Null is a value like any other here: writing it again over the null under "b" is a
        // repeat, not a change.
        Assert.Equal((0, false), Counted(() => (map["a"], map["b"]) = ("x", null)));
        // Adding a key twice throws before anything is counted.
        Assert.Equal((0, false), Counted(() => Assert.Throws<ArgumentException>(() => map.Add("a", "y"))));
    }

    [Fact]
    public void A_memory_int_holds_any_count_exactly_and_never_goes_below_zero()
    {
        // 16,777,217 is 2^24 + 1, the first whole number a float cannot hold, so a detour through
        // float would show here.
        int[] values = [1, 7, 16_777_217, int.MaxValue - 1, int.MaxValue];
        // Each value is built 200 times over, so an error that strikes only some instances is
        // likely to show as well.
        Assert.All(
            values,
            value => Assert.All(new int[200], _ => Assert.Equal(value, new MemoryInt(value).GetValue()))
        );

        var number = new MemoryInt();
        // The write counts although -3 is held as 0; the next line proves it, since writing 0 then
        // changes nothing.
        Assert.Equal((1, true), Counted(() => number.SetValue(-3)));
        Assert.Equal((0, false), Counted(() => number.SetValue(0)));
        // In plain int arithmetic the last term is 15 / 2 - 8 = 7 - 8 = -1, and it has to come out
        // as 0.
        Assert.True(number + 5 == 5 && number == 0 && (number + 5) * 3 / 2 - 8 == 0);
        // The sum stays at the top of the range where an int would wrap to a negative number.
        Assert.True(new MemoryInt(int.MaxValue) + 1 == int.MaxValue);
    }

    [Fact]
    public void Clearing_reaches_nested_records_and_spares_memory_ints()
    {
        var (deco, wallet) = (engine.Record<StorageDeco>(), engine.Record<StorageFurlaneCommonProtect>());
        deco.TaskData.AllTask.Add(new());
        (deco.CommonData.FunnelData.ShowSplash, deco.GuideData.IsFinished) = (true, "1;2");
        (wallet.Coin, wallet.Goods["10"], engine.Record<StorageCommon>().PlayerId) = (new(9), new(2), 7);

        engine.Storage.Clear();

        // These references were taken before the clear, so the records must be emptied in place
        // and not merely replaced.
        Assert.Empty(deco.TaskData.AllTask);
        Assert.Empty(wallet.Goods);
        Assert.Equal((false, ""), (deco.CommonData.FunnelData.ShowSplash, deco.GuideData.IsFinished));
        // Coin keeps its 9, while the MemoryInt under "10" went with the dictionary that held it.
        Assert.Equal((9, 0ul), (wallet.Coin.GetValue(), engine.Record<StorageCommon>().PlayerId));
    }

    [Fact]
    public void Stored_times_read_alike_everywhere_and_old_ones_still_read_where_they_were_written()
    {
        var time = new DateTime(2027, 3, 4, 16, 5, 6);
        using var culture = new CommaCulture();

        Assert.Equal("2027-03-04 16:05:06", StoredTime.Format(time));
        // The second text is day first, 4 March and not 3 April, and is read while the culture
        // above is still in force.
        Assert.All(
            ["2027-03-04 16:05:06", "04.03.2027 16:05:06"],
            text => Assert.True(StoredTime.TryParse(text, out var read) && read == time)
        );
        Assert.False(StoredTime.TryParse(null, out _));
    }

    [Fact]
    public void Live_ops_times_written_under_one_culture_read_alike_under_another()
    {
        engine.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // This is 01:30 in Berlin, half an hour before the clocks there jump from 2:00 to 3:00.
        engine.Clock.UtcNow = new(2027, 3, 28, 0, 30, 0, TimeSpan.Zero);
        // The block ends the culture before the checks, so what was written under it is read under
        // the one the test began with.
        using (new CommaCulture())
        {
            GameTreasureMgr.Instance.startTreasureTask();
            DailyAward.Open();
        }

        var deco = engine.Record<StorageDeco>();
        var firstDay = deco.StorageDailyAward.ListAwardState[0];
        Assert.Equal("2027-03-28 01:30:00", deco.TreasureData.LastOpenTreasuretime);
        // The award's day turns at 04:00 local time, so 01:30 on the 28th still belongs to the day
        // begun on the 27th.
        Assert.Equal(("2027-03-27 04:00:00", "2027-03-28 04:00:00"), (firstDay.StartTime, firstDay.EndTime));

        // One hour on, Berlin reads 03:30 because of the jump: still the 28th for the treasure,
        // and still before 04:00, so Open stays on the first day and answers 0.
        engine.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(GameTreasureMgr.Instance.StartedToday);
        Assert.Equal(0, DailyAward.Open());
    }

    [Fact]
    public void Only_the_listed_values_and_collections_wait_for_the_timed_save()
    {
        var (waiting, collections) = (new List<string>(), new List<string>());
        foreach (var record in typeof(StorageBase).Assembly.GetTypes().Where(IsRecord))
        {
            var sample = (StorageBase)Activator.CreateInstance(record)!;
            foreach (var property in record.GetProperties())
            {
                var name = $"{record.Name}.{property.Name}";
                // Collections are known by their SyncForce property. A property whose value is
                // null fails this pattern and is tried as a plain writable value instead.
                if (property.GetValue(sample) is { } value && value.GetType().GetProperty("SyncForce") is { } flag)
                {
                    Assert.False((bool)value.GetType().GetProperty("SyncForceRemote")!.GetValue(value)!, name);
                    if (!(bool)flag.GetValue(value)!)
                        collections.Add(name);
                }
                else if (property.CanWrite)
                {
                    // The new value must differ from the default of a fresh record, or the write
                    // would count 0 and fail the next check.
                    var changed = Changed(property);
                    var counted = Counted(() => property.SetValue(sample, changed));
                    Assert.Equal(1, counted.Changes);
                    Assert.False(engine.Storage.SyncForceRemote, name);
                    // Every onboarding flag waits; listing all of them would only repeat the record.
                    if (record == typeof(StorageFunnel))
                        Assert.False(counted.SaveNow, name);
                    else if (!counted.SaveNow)
                        waiting.Add(name);
                }
            }
        }

        // Both sides are sorted, so the order of names here is free. A new property that does not
        // ask for a save fails the test until it is listed.
        Assert.Equal(
            """
            StorageCommon.FacebookName StorageCommon.FacebookEmail StorageCommon.Name StorageCommon.InstalledAt
            StorageCommon.UpdatedAt StorageCommon.Adid StorageCommon.Idfa StorageCommon.Idfv StorageCommon.Gaid
            StorageCommon.Platform StorageCommon.Locale StorageCommon.OrigLocale StorageCommon.Country
            StorageCommon.Region StorageCommon.TimeZone StorageCommon.ResVersion StorageCommon.NaviveVersion
            StorageCommon.DeviceModel StorageCommon.DeviceType StorageCommon.DeviceMemory StorageCommon.InviteCode
            StorageCommon.FirebaseInstanceId StorageCommon.AppleAccountId StorageCookPiggyBankActivity.NowDataId
            StorageCookPiggyBankActivity.IsOpenFirstOldMan StorageCookPiggyBankActivity.IsFinishAll
            StorageCookPiggyBankOneData.CliamRewardData StorageCookPiggyBankOneData.DiamondData
            StorageCookPiggyBankOneData.LastDiamondData StorageCookPiggyBankOneData.OldManOpenState
            StorageCookPiggyBankOneData.EndTimestamp StorageCookPiggyBankOneData.CallOldMan
            StoragePiggyBankData.ActivityPlayCount StorageWordState.Combo StorageWordState.Right
            StorageWordState.Wrong StorageWordState.Bonus
            """.Split(' ', '\n').Order(),
            waiting.Order()
        );
        Assert.Equal(
            """
            StorageCommon.Abtests StorageCookActivity.ActivityPiggyBank StorageCookActivity.ActivityPiggyBankUserGroup
            StorageCookPiggyBankActivity.OpenState StorageCookPiggyBankActivity.AllPiggyBankData
            StoragePiggyBankData.ExchangeRewardsGroup
            """.Split(' ', '\n').Order(),
            collections.Order()
        );

        // MemoryInt is left out because the sweep meets it as the value of a property, where
        // Changed supplies one.
        static bool IsRecord(Type type) => type.IsSubclassOf(typeof(StorageBase)) && type != typeof(MemoryInt);
    }

    /// <summary>
    /// Numbers are converted to the exact property type, because reflection refuses a boxed int for
    /// a ulong property. MemoryInt needs its own arm, as Convert cannot make one from an int.
    /// </summary>
    private static object Changed(System.Reflection.PropertyInfo property) =>
        Type.GetTypeCode(property.PropertyType) switch
        {
            TypeCode.Boolean => true,
            TypeCode.String => "changed",
            _ when property.PropertyType == typeof(MemoryInt) => new MemoryInt(3),
            _ => Convert.ChangeType(3, property.PropertyType, System.Globalization.CultureInfo.InvariantCulture),
        };

    private (int Changes, bool SaveNow) Counted(Action edit)
    {
        var before = engine.Storage.LocalVersion;
        // Cleared before the edit, so a request left by an earlier one is not taken for this
        // one's.
        engine.Storage.SyncForce = false;
        edit();
        return ((int)(engine.Storage.LocalVersion - before), engine.Storage.SyncForce);
    }
}
