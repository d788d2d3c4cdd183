namespace Lexhaven.Game.LiveOps;

/// <summary>The seven-day cycle of the daily award. Days are indexed from 0 and run from 04:00 to 04:00, local time.</summary>
public static class DailyAward
{
    public const int Days = 7;
    public const int LastDay = Days - 1;

    private const int FirstHour = 4;

    private static StorageList<StorageDailyPartition> Cycle => Saved.Deco.StorageDailyAward.ListAwardState;

    /// <summary>Today's place in the cycle. A missed day, or the cycle's end, starts a new one.</summary>
    public static int Open()
    {
        var today = LocalDataBaseMamager.Instance.GetNowTimeDayIndex(out var isTaken);
        if (isTaken || (today > 0 && Cycle.Take(today).All(day => day.IsGetedAward)))
            return today;

        SetPartitionData();
        return 0;
    }

    public static bool IsTaken(int day) => Find(day)?.IsGetedAward ?? false;

    public static void MarkTaken(int day) => Find(day)?.IsGetedAward = true;

    public static TableDailyBonus? RowOf(int day) => TableManager.Instance.GetTableByID<TableDailyBonus>(day + 1);

    /// <summary>Nothing, when the day's row is missing or its two lists differ in length.</summary>
    public static List<(int Id, int Count)> GoodsOf(int day)
    {
        var row = RowOf(day);
        var (ids, counts) = ((row?.GoodsID).ToInts(), (row?.GoodsCount).ToInts());
        return ids.Length == counts.Length ? [.. ids.Zip(counts)] : [];
    }

    private static StorageDailyPartition? Find(int day) => Cycle.FirstOrDefault(partition => partition.DayIndex == day);

    // Days are counted on the wall clock, so a change of summer time only makes one of them longer or shorter.
    private static void SetPartitionData()
    {
        var start = Clock.Now.AddHours(-FirstHour).Date.AddHours(FirstHour);
        Cycle.Clear();
        for (var day = 0; day < Days; day++)
        {
            Cycle.Add(
                new StorageDailyPartition
                {
                    DayIndex = day,
                    StartTime = StoredTime.Format(start.AddDays(day)),
                    EndTime = StoredTime.Format(start.AddDays(day + 1)),
                }
            );
        }
    }
}
