namespace Lexhaven.Game.Home;

/// <summary>The home screen's dealings with the room: its worn furniture, its effects and its count of visits.</summary>
public sealed class UIMainHelper : CommonSingleton<UIMainHelper>
{
    /// <summary>From the parent of the slots to that of the worn furniture.</summary>
    public const string Origin_Model_Parent = "../Original/";

    /// <summary>Counts a visit to a finished room. A room still being furnished is always on its first.</summary>
    public int SetEnterRoomTimes(int tableMainTaskId, int tableRoomId)
    {
        if (GlobalData.localDataBaseMamager is null)
            return Missing("有异常： GlobalData.localDataBaseMamager == null");

        return HouseSave.StateOf(tableMainTaskId) switch
        {
            ChapterStateType.Active => 1,
            not ChapterStateType.Done => 0,
            _ when GlobalData.storageDeco is { } record => HouseSave.Count(
                record.CommonData.EnterRoomTime,
                tableRoomId
            ),
            _ => Missing("有异常：GlobalData.storageDeco == null"),
        };

        static int Missing(string message)
        {
            Log.Error(message);
            return 0;
        }
    }

    /// <summary>Shows or hides a piece of worn furniture.</summary>
    public void OriginModel(string? modelName, bool show)
    {
        if (!string.IsNullOrEmpty(modelName))
            GlobalData.NowHouseTriggerObj.OrNull()?.Find(Origin_Model_Parent + modelName)?.Active = show;
    }

    /// <summary>Leaves only the worn furniture that has not been replaced.</summary>
    public void hideOriginModels(int chapterID)
    {
        foreach (var row in HouseTables.TasksOf(chapterID))
            hideOriginModel(row.id, WordDecoUtils.GetRoomTaskState(chapterID, row.id));
    }

    public void hideOriginModel(int modelId, DecoTaskState state) =>
        OriginModel(HouseTables.Task(modelId)?.Room_Original_name, state != DecoTaskState.Done);

    /// <summary>Switches the effects of the slots that a slot opens.</summary>
    public void SetGuangPianGropState(int triggerID, bool state)
    {
        foreach (var nextID in (HouseTables.Task(triggerID)?.Task_Next_ID).ToInts())
            Global.EffectsOf(Global.GetTriggerObjFormID(nextID))?.Active = state;
    }

    public string GetCurrencyIconName(int currency) =>
        currency switch
        {
            GoodsId.Life => "ui_home_icon_life",
            GoodsId.Cash => "ui_home_icon_cash",
            _ => "ui_home_icon_coin",
        };
}
