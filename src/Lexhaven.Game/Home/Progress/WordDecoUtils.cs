namespace Lexhaven.Game.Home;

/// <summary>What the rest of the game asks about the house.</summary>
public static partial class WordDecoUtils
{
    public static Sprite? GetGoodIcon(WordGoodType goodType) => GetGoodIcon((int)goodType);

    /// <summary>The large picture of some goods where there is one, else their icon.</summary>
    public static Sprite? GetGoodIcon(int goodsId) =>
        TableManager.Instance.GetTableByID<TableGoods>(goodsId) is { } goods
            ? HomeAssets.Icon("goods_show_" + goods.Icon) ?? HomeAssets.Icon("goods_" + goods.Icon)
            : null;

    /// <summary>Whether some more cash would pay for anything that the room on screen still lacks.</summary>
    public static bool IfCanDecoRoom(int addValue)
    {
        if (UIMainController.Opened is not { } home)
            return false;

        var cash = Global.GetHuoBiCount(GoodsId.Cash) + addValue;
        return HouseSave
            .TasksOf(home.GetCurrentChapterId())
            .Where(task => !task.IsDone)
            .Select(task => HouseTables.Item(task.RoomTaskID))
            .Any(item => item is { Currency: GoodsId.Cash } && item.Room_Item_Coupon_Price <= cash);
    }

    /// <summary>The share of a chapter's tasks that are done, from 0 to 1.</summary>
    public static float GetRoomTaskProcess(int chapterID) =>
        HouseSave.TasksOf(chapterID) is { Count: > 0 } tasks
            ? tasks.Count(task => task.IsDone) / (float)tasks.Count
            : 0;

    public static float GetRoomTaskUndoneCount(int chapterID) =>
        HouseSave.TasksOf(chapterID).Count(task => !task.IsDone);

    public static bool IsRoomTaskDone(int chapterID, int taskID) =>
        GetRoomTaskState(chapterID, taskID) == DecoTaskState.Done;

    public static DecoTaskState GetRoomTaskState(int chapterID, int taskID) =>
        HouseSave.Task(chapterID, taskID)?.State ?? DecoTaskState.Lock;

    /// <summary>The highest unfinished tasks along the first branch of the chapter's tree that has any.</summary>
    public static List<ChapterTaskTreeNode> GetPeakUndoneTask(int chapterID) =>
        HouseTables.Tasks.Any(row => row.Task_Room == chapterID) && HouseTables.Chapter(chapterID) is { } chapter
            ? search(build(chapterID, chapter.Room_Task_ID, null))
            : [];

    public static ChapterTaskTreeNode build(int chapterID, int taskID, ChapterTaskTreeNode? parent)
    {
        var node = new ChapterTaskTreeNode
        {
            TaskId = taskID,
            Parent = parent,
            IsDone = IsRoomTaskDone(chapterID, taskID),
        };
        parent?.Children.Add(node);
        foreach (var childID in (HouseTables.Task(taskID)?.Task_Next_ID).ToInts())
            build(chapterID, childID, node);
        return node;
    }

    public static List<ChapterTaskTreeNode> search(ChapterTaskTreeNode head)
    {
        if (!head.IsDone)
            return [head];

        var undone = head.Children.FindAll(child => !child.IsDone);
        return undone.Count > 0 ? undone : head.Children.Select(search).FirstOrDefault(found => found.Count > 0) ?? [];
    }
}
