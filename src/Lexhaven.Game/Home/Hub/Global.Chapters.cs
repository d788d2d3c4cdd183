namespace Lexhaven.Game.Home;

public sealed partial class Global
{
    /// <summary>The chapters in the order in which they are played.</summary>
    public static List<TableMainTask> GetListTableMainTask()
    {
        List<int> ids = [GetFirstChapterID()];
        GetIdList(ids, ids[0]);
        return [.. ids.Select(HouseTables.Chapter).OfType<TableMainTask>()];
    }

    /// <summary>Appends the ids of all the chapters after the given one.</summary>
    public static void GetIdList(List<int> list, int chapterID)
    {
        while ((chapterID = GetNextMainTaskID(chapterID)) != 0)
            list.Add(chapterID);
    }

    public static int GetFirstChapterID() => HouseTables.NewUser.main_task;

    public static int GetNextMainTaskID(int chapterID) => HouseTables.Chapter(chapterID)?.Task_Next_ID ?? 0;

    /// <summary>The chapter before the given one, or 0.</summary>
    public static int GetLastChapter(int chapterID) =>
        GlobalData.ListTableMainTask.Find(row => row.Task_Next_ID == chapterID)?.id ?? 0;

    public static int GetChapterIndex(int chapterID) =>
        GlobalData.ListTableMainTask.FindIndex(row => row.id == chapterID);

    public static int GetRoomIdFromChapterID(int chapterID) =>
        HouseTables.TasksOf(chapterID).FirstOrDefault()?.Task_Room ?? 0;

    public static int GetChapterIdFromRoomID(int roomID) =>
        HouseTables.Tasks.FirstOrDefault(row => row.Task_Room == roomID)?.Task_Main_ID ?? 0;

    public static bool StorageHasMainTaskID(int chapterID) => HouseSave.Chapter(chapterID) != null;

    public static bool IsFinishOverOne(int chapterID) => HouseSave.TasksOf(chapterID).Any(task => task.IsDone);

    /// <summary>The room of the chapter's first open task, or of its last task when it is finished.</summary>
    public static TableRoom? GetTableRoom(int chapterID)
    {
        var tasks = (HouseSave.Chapter(chapterID) ?? HouseSave.Chapters.LastOrDefault())?.ListRoomTask ?? [];
        var task = tasks.Find(each => each.State == DecoTaskState.Active) ?? tasks.LastOrDefault();
        return task != null && HouseTables.Task(task.RoomTaskID) is { } row ? HouseTables.Room(row.Task_Room) : null;
    }

    /// <summary>Brings the saved chapters up to date with the tables, and pays a new player's gift.</summary>
    public static void SetInitData()
    {
        SetMainTask();
        if (HouseSave.Record.NotFirstPlay)
            return;

        MUserInfoManager.Instance.AddCash(HouseTables.NewUser.cash, FurlanePos.CreateGot);
        MUserInfoManager.Instance.AddCoin(HouseTables.NewUser.coin, FurlanePos.CreateGot);
        HouseSave.Record.NotFirstPlay = true;
    }

    /// <summary>Creates the missing chapter and task records, and readies a locked chapter whose turn has come.</summary>
    public static void SetMainTask()
    {
        if (GlobalData.ListTableMainTask.Count == 0)
            Log.Error("TableMainTasks表中获取不到数据");

        foreach (var row in GlobalData.ListTableMainTask)
        {
            if (HouseSave.Chapter(row.id) is not { } chapter)
            {
                AddChapterRecord(row.id);
                continue;
            }

            SetRoomTaskList(chapter.ListRoomTask, row.id);
            if (chapter.State == ChapterStateType.Lock && FollowsDoneChapter(row.id))
                chapter.State = ChapterStateType.CanUnlock;
        }
    }

    /// <summary>Appends a record for each of the chapter's tasks that the list lacks: all of them for a new chapter,
    /// those that an update has added since for a stored one.</summary>
    public static void SetRoomTaskList(StorageList<StorageRoomTask> tasks, int chapterID)
    {
        var isFinished = HouseSave.StateOf(chapterID) == ChapterStateType.Done;
        var unsaved = HouseTables.TasksOf(chapterID).Where(row => !tasks.Exists(task => task.RoomTaskID == row.id));
        foreach (var row in unsaved.ToList())
            tasks.Add(isFinished ? Placed(row.id) : new() { RoomTaskID = row.id, State = FirstState(row, tasks) });
    }

    public static void ModifyRoomTaskState(int chapterID, int roomTaskID, DecoTaskState state, int styleID)
    {
        if (HouseSave.Task(chapterID, roomTaskID) is { } task)
            (task.State, task.TaskSpriteID) = (state, styleID);
    }

    /// <summary>For the developer menu: furnishes every chapter up to the given one with its first styles.</summary>
    public static void DebugSetChapterFinished(int chapterID)
    {
        foreach (var chapter in HouseSave.Chapters.Where(each => each.MainTaskID != UNINITILIZE_ROOM_ID))
        {
            if (chapter.State != ChapterStateType.Done)
                Furnish(chapter);
            if (chapter.MainTaskID == chapterID)
                break;
        }

        Saved.CommonData.HasFirstLead = 1;
        LocalDataBaseMamager.Instance.SetGuideData("isFinished", "9999");
        UIManager.Instance.GetOpenedWindow<UINewPlayerGuideController>()?.CloseWindowWithinUIMgr(true);
        UIChapterSelectController.Opened?.CloseWindowWithinUIMgr(true);
        UIChapterSelectController.Open(UIChapterSelectController.FromLogin);
    }

    private static void Furnish(StorageMainTask chapter)
    {
        foreach (var task in chapter.ListRoomTask.Where(each => !each.IsDone))
            (task.State, task.TaskSpriteID) = (DecoTaskState.Done, FirstStyle(task.RoomTaskID));
        HouseSave.Complete(chapter.MainTaskID);
        chapter.IsDialogueShow = 1;
    }

    // A finished room stays finished, so a piece that an update adds to it stands there in its first style.
    private static StorageRoomTask Placed(int taskID) =>
        new()
        {
            RoomTaskID = taskID,
            State = DecoTaskState.Done,
            TaskSpriteID = FirstStyle(taskID),
        };

    /// <summary>On offer for the root, and for a task that an update adds under a piece that is bought already.</summary>
    private static DecoTaskState FirstState(TableRoomTask row, IEnumerable<StorageRoomTask> tasks) =>
        row.id == HouseTables.Chapter(row.Task_Main_ID)?.Room_Task_ID
        || tasks.Any(task => task.IsDone && (HouseTables.Task(task.RoomTaskID)?.Task_Next_ID).ToInts().Contains(row.id))
            ? DecoTaskState.Active
            : DecoTaskState.Lock;

    private static int FirstStyle(int taskID) => HouseTables.Item(taskID)?.StyleIDs[0] ?? 0;

    private static void AddChapterRecord(int chapterID)
    {
        var chapter = new StorageMainTask { MainTaskID = chapterID, State = StartingState(chapterID) };
        SetRoomTaskList(chapter.ListRoomTask, chapterID);
        HouseSave.Chapters.Add(chapter);
    }

    private static ChapterStateType StartingState(int chapterID)
    {
        if (chapterID == GetFirstChapterID())
            return ChapterStateType.Active;
        if (chapterID == UNINITILIZE_ROOM_ID)
            return ChapterStateType.Lock;

        var firstUndone = HouseSave.Chapters.Find(chapter => chapter.State != ChapterStateType.Done);
        var nothingIsOpen = firstUndone is { State: ChapterStateType.Lock, MainTaskID: not UNINITILIZE_ROOM_ID };
        return nothingIsOpen || FollowsDoneChapter(chapterID) ? ChapterStateType.CanUnlock : ChapterStateType.Lock;
    }

    private static bool FollowsDoneChapter(int chapterID) =>
        chapterID != UNINITILIZE_ROOM_ID && HouseSave.StateOf(GetLastChapter(chapterID)) == ChapterStateType.Done;
}
