namespace Lexhaven.Game.Home;

/// <summary>Queries and updates over the saved chapter records. It keeps no state of its own.</summary>
public sealed class LocalDataBaseMamager
{
    // Stateless, so one a run serves every caller; a restart reads its own run's chapters.
    private static readonly PerRun<LocalDataBaseMamager> instance = new(() => new LocalDataBaseMamager());

    public LocalDataBaseMamager() =>
        Log.Guard(() =>
        {
            listTableMainTasks = TableManager.Instance.GetTable<TableMainTask>();
            DebugUtil.Log($"Chapters: {listTableMainTasks.Count}");
        });

    public static LocalDataBaseMamager Instance => instance.Value;

    public IReadOnlyList<TableMainTask> listTableMainTasks { get; private set; } = [];

    private static StorageMainTask? ActiveChapter => FirstIn(ChapterStateType.Active);

    public int GetMainTaskState(int chapterID) => (int)HouseSave.StateOf(chapterID);

    public void SaveMainTaskData(int chapterID, int state)
    {
        foreach (var chapter in HouseSave.Chapters.Where(chapter => chapter.MainTaskID == chapterID))
            chapter.MainTaskState = state;
    }

    /// <summary>The chapter being furnished or waiting to unlock; 0 when the house is finished.</summary>
    public int GetNowMainTaskID()
    {
        DebugUtil.Log("获取taskID");
        var current = HouseSave.Chapters.Find(each =>
            each.State is ChapterStateType.Active or ChapterStateType.CanUnlock
        );
        if (current != null)
            DebugUtil.Log("获取taskID4");
        return current?.MainTaskID ?? 0;
    }

    public int GetCanUnLockChapterID() => FirstIn(ChapterStateType.CanUnlock)?.MainTaskID ?? 0;

    public int GetNowRoomTaskFinishedCount() => ActiveChapter?.ListRoomTask.Count(task => task.IsDone) ?? 0;

    /// <summary>The ids of the tasks on offer in the active chapter.</summary>
    public List<int> GetNowRoomActiveTaskCount() =>
        ActiveChapter
            ?.ListRoomTask.FindAll(task => task.State == DecoTaskState.Active)
            .ConvertAll(task => task.RoomTaskID)
        ?? [];

    /// <summary>The place of the last active chapter, from 1; without one, the number of chapters.</summary>
    public int getRoomLevelId()
    {
        var index = HouseSave.Chapters.FindLastIndex(chapter => chapter.State == ChapterStateType.Active);
        return index < 0 ? HouseSave.Chapters.Count : index + 1;
    }

    /// <summary>Which day of the seven-day award it is now, from 0.</summary>
    public int GetNowTimeDayIndex(out bool claimed)
    {
        var now = Clock.Now;
        foreach (var (index, day) in HouseSave.Record.StorageDailyAward.ListAwardState.Index())
        {
            if (!StoredTime.TryParse(day.StartTime, out var start) || !StoredTime.TryParse(day.EndTime, out var end))
            {
                Log.Error($"异常：判断每日登录奖励当前时间  {day.StartTime} - {day.EndTime}");
            }
            else if (start <= now && now < end)
            {
                claimed = day.IsGetedAward;
                return index;
            }
        }

        claimed = false;
        return 0;
    }

    /// <summary>The ids of the finished guides, joined by ";". The name is ignored.</summary>
    public string? GetGuideData(string name) => HouseSave.Record.GuideData.IsFinished;

    /// <returns>The value when it was added, the empty text when it was there already.</returns>
    public string SetGuideData(string name, string value)
    {
        var finished = GetGuideData(name);
        if (finished?.Split(';').Contains(value) == true)
            return "";

        HouseSave.Record.GuideData.IsFinished = string.IsNullOrEmpty(finished) ? value : $"{finished};{value}";
        return value;
    }

    public string GetTimeStamp(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : Clock.ToUtc(time);
        return (utc - DateTime.UnixEpoch).TotalMilliseconds.ToInvariant();
    }

    private static StorageMainTask? FirstIn(ChapterStateType state) =>
        HouseSave.Chapters.Find(chapter => chapter.State == state);
}
