/*
 * Settles what happens when the player confirms a style for a slot. CheckFinishStatus finds the
 * task behind the slot and takes one of three ways: a done task is restyled without payment, too
 * little money opens the no-cash panel, and otherwise the task is bought, the next tasks are
 * opened and the chapter may be completed. Task states live in the save profile, so each step
 * reads what the step before it wrote. The object itself holds only the callbacks and the latest
 * restyle count.
 */
namespace Lexhaven.Game.Home;

/// <summary>Settles a confirmed style: a purchase the first time, a free restyle ever after.</summary>
public sealed class TaskManager
{
    public delegate void CheckFinishByDialogId();

    /// <summary>Called after every purchase and restyle.</summary>
    public CheckFinishByDialogId? TryDoChapterFinishAction { get; set; }

    /// <summary>Called when a purchase completes its chapter.</summary>
    public Action? SetChapterFinish { get; set; }

    /// <summary>How often the slot restyled last has been restyled.</summary>
    public int changeItemTimes { get; private set; }

    /// <param name="closePicker">Told whether the previewed style has to be taken back.</param>
    public void CheckFinishStatus(
        TriggerBehaviour triggerBehaviour,
        int chapterID,
        int triggerID,
        int resID,
        BubbleMaker cloneTriggerIcon,
        Action<int> destroyTriggerID,
        int nowMoney,
        string costType,
        int costValue,
        int enterRoomTime,
        int decisionTimes,
        Action<bool> closePicker
    )
    {
        if (HouseTables.TaskOfSlot(triggerID) is not { } row)
            return;

        var decision = new Decision(chapterID, row, resID, enterRoomTime, decisionTimes);
        // This comes before the money check, so a restyle goes through even when nowMoney is below
        // costValue.
        if (WordDecoUtils.IsRoomTaskDone(chapterID, row.id))
        {
            Restyle(decision);
            closePicker(false);
        }
        else if (nowMoney < costValue)
        {
            PopName.GameNocashPanel.Open();
            closePicker(true);
        }
        else if (Begin(triggerBehaviour, row) && Buy(decision, myHelp.StrToInt(costType), costValue))
        {
            destroyTriggerID(triggerID);
            // Buy has saved the task as done by now. Both this call and the chapter check after it
            // read the saved states, so neither can move ahead of the purchase.
            OpenNextTasks(chapterID, row, cloneTriggerIcon);
            SetMainTaskState(chapterID);
            TryDoChapterFinishAction?.Invoke();
            closePicker(false);
        }
    }

    public StorageRoomTask? GetRoomTaskData(int chapterID, int roomTaskID) => HouseSave.Task(chapterID, roomTaskID);

    /// <summary>How many of a chapter's tasks are not done.</summary>
    public int GetRoomTaskCount(int chapterID) => (int)WordDecoUtils.GetRoomTaskUndoneCount(chapterID);

    public void SetRoomTaskData(int chapterID, int roomTaskID, DecoTaskState state, int styleID)
    {
        if (HouseSave.Chapters.Count == 0)
            DebugUtil.Log("注意：GlobalData.storageTaskData.allTask为空");
        Global.ModifyRoomTaskState(chapterID, roomTaskID, state, styleID);
    }

    /// <summary>
    /// The count is saved per slot, while the property keeps only the latest result, whichever slot
    /// that was for.
    /// </summary>
    public void SetChangeItemTimes(int triggerID) =>
        changeItemTimes = HouseSave.Count(Saved.CommonData.ItemChangeTime, triggerID);

    /// <summary>Completes the chapter if all its tasks are done.</summary>
    public void SetMainTaskState(int chapterID)
    {
        // Only tasks with a saved record can hold the chapter back. Each call that gets past this
        // check raises MaxChapter by one, so call it once for a purchase.
        if (HouseSave.HasUndoneTask(chapterID))
            return;

        Saved.Wallet.MaxChapter += 1;
        // The new states are saved before the callback runs, so SetChapterFinish already sees this
        // chapter as done and the next, if there is one, as ready to unlock.
        HouseSave.Complete(chapterID);
        SetChapterFinish?.Invoke();
        FurlaneCommon.PlaySound(FurlaneCommonConst.OpenPanel_Sound_ID);
    }

    private void Restyle(Decision decision)
    {
        Record(decision);
        TryDoChapterFinishAction?.Invoke();
        // Must come before the report, which sends the count that this call refreshes.
        SetChangeItemTimes(decision.SlotID);
        Report(FurlanePos.ChangeStyle, decision, changeItemTimes);
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemConfirm_Sound_ID);
    }

    /// <summary>Sounds the action. False when it is not what the task asks for.</summary>
    private static bool Begin(TriggerBehaviour action, TableRoomTask row)
    {
        FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemConfirm_Sound_ID);
        if (action == TriggerBehaviour.PutOut)
            FurlaneCommon.PlaySound(FurlaneCommonConst.RoomItemSelect_Sound_ID);

        // The task types are matched exactly, "Finisg" included, so a spelling can change here
        // only together with the table. PutOut on "Finish_Decoration_Bycoin" gives false, and the
        // purchase ends before anything is recorded or paid.
        return (action, row.Task_Type)
            is
                (TriggerBehaviour.PutInt, "Finish_Decoration_Bycoin" or "Finisg_Decoration_Bycoupon")
                or
                (TriggerBehaviour.PutOut, "Remove_Decoration_Bycoin" or "Remove_Decoration_Bycoupon");
    }

    private bool Buy(Decision decision, int currency, int price)
    {
        Record(decision);
        Global.SetTriggerBoxColliderState(Global.GetTriggerObjFormID(decision.SlotID), true);

        // The wallet refuses to take nothing, so a free item never goes to it.
        var reason = new FurlanePosData(FurlanePos.BuyFurnituresCostCash, decision.SlotID, decision.StyleID);
        if (price > 0 && !MUserInfoManager.Instance.ConsumeGoods(currency, price, reason))
        {
            Log.Error("异常：可能有作弊行为！");
            return false;
        }

        // The task is already recorded as done, so the count of unfinished tasks in this report
        // leaves it out. Zero restyles marks a first purchase.
        Report(FurlanePos.FirstTimeBuyDecoStyle, decision, restyles: 0);
        UIMainController.Opened?.SetTitleBarData();
        return true;
    }

    private void OpenNextTasks(int chapterID, TableRoomTask bought, BubbleMaker makeBubble)
    {
        // The bought task's own successors come first, skipping those already done. If none is
        // left to open, the search falls back to the highest unfinished tasks in the chapter's
        // tree, skipping those already active.
        if (!Open(bought.Task_Next_ID.ToInts(), unless: DecoTaskState.Done))
            Open(WordDecoUtils.GetPeakUndoneTask(chapterID).Select(node => node.TaskId), unless: DecoTaskState.Active);

        bool Open(IEnumerable<int> taskIDs, DecoTaskState unless)
        {
            // Indexes are given before filtering, so they keep the place in the full list: of
            // successors 12 and 13 with 12 done, 13 opens with index 1. The list is built before
            // the loop starts changing the states that the filter reads.
            var opening = taskIDs
                .Index()
                .Where(task => WordDecoUtils.GetRoomTaskState(chapterID, task.Item) != unless)
                .ToList();
            foreach (var (index, taskID) in opening)
            {
                // Each id to be opened needs a row in the task table, because its slot and icon
                // come from there.
                var row = HouseTables.Task(taskID)!;
                SetRoomTaskData(chapterID, taskID, DecoTaskState.Active, 0);
                Global.SetTriggerActive(row.Task_Type_Conf, DecoTaskState.Active, makeBubble, row.Task_Icon, index);
            }
            return opening.Count > 0;
        }
    }

    private static void Record(Decision decision) =>
        Global.ModifyRoomTaskState(decision.ChapterID, decision.Task.id, DecoTaskState.Done, decision.StyleID);

    private void Report(FurlanePos position, Decision decision, int restyles) =>
        HomeReports.Guarded(bi =>
            bi.Decoration_BI(
                position,
                Global.GetTableRoom(decision.ChapterID)!.id,
                decision.RoomEntries,
                GetRoomTaskCount(decision.ChapterID),
                decision.SlotID,
                decision.StyleID,
                decision.StylesTried,
                restyles
            )
        );

    /// <summary>
    /// Carries one confirmed choice unchanged through recording, payment and reporting.
    /// </summary>
    private sealed record Decision(int ChapterID, TableRoomTask Task, int StyleID, int RoomEntries, int StylesTried)
    {
        public int SlotID => Task.Task_Type_Conf;
    }
}
