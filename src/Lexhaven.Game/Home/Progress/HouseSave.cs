namespace Lexhaven.Game.Home;

/// <summary>The house's records in the save profile, with their states as enumerations.</summary>
public static class HouseSave
{
    public static StorageDeco Record => GlobalData.storageDeco ?? Saved.Deco;

    public static StorageList<StorageMainTask> Chapters => Record.TaskData.AllTask;

    public static StorageMainTask? Chapter(int chapterID) => Chapters.Find(chapter => chapter.MainTaskID == chapterID);

    public static ChapterStateType StateOf(int chapterID) => Chapter(chapterID)?.State ?? ChapterStateType.Lock;

    public static IReadOnlyList<StorageRoomTask> TasksOf(int chapterID) => Chapter(chapterID)?.ListRoomTask ?? [];

    public static StorageRoomTask? Task(int chapterID, int taskID) =>
        TasksOf(chapterID).FirstOrDefault(task => task.RoomTaskID == taskID);

    /// <summary>Every task that the table gives the chapter is done.</summary>
    public static bool IsFurnished(int chapterID) =>
        HouseTables.TasksOf(chapterID).All(row => Task(chapterID, row.id) is { IsDone: true });

    /// <summary>Some task that the table gives the chapter is saved as not done; one without a record is not.</summary>
    public static bool HasUndoneTask(int chapterID) =>
        HouseTables.TasksOf(chapterID).Any(row => Task(chapterID, row.id) is { IsDone: false });

    /// <summary>Marks a chapter done and readies the one after it.</summary>
    public static void Complete(int chapterID)
    {
        Chapter(chapterID)?.State = ChapterStateType.Done;
        var next = Global.GetNextMainTaskID(chapterID);
        if (next != Global.UNINITILIZE_ROOM_ID)
            Chapter(next)?.State = ChapterStateType.CanUnlock;
    }

    /// <summary>Adds one to a saved counter and returns its new value.</summary>
    public static int Count(StorageDictionary<string, int> counters, int id)
    {
        var key = id.ToInvariant();
        return counters[key] = counters.GetValueOrDefault(key) + 1;
    }

    extension(StorageMainTask chapter)
    {
        public ChapterStateType State
        {
            get => (ChapterStateType)chapter.MainTaskState;
            set => chapter.MainTaskState = (int)value;
        }
    }

    extension(StorageRoomTask task)
    {
        public DecoTaskState State
        {
            get => (DecoTaskState)task.TaskState;
            set => task.TaskState = (int)value;
        }

        public bool IsDone => task.State == DecoTaskState.Done;
    }
}
