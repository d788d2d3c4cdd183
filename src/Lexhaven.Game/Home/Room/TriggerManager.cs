namespace Lexhaven.Game.Home;

/// <summary>Makes the bubble of a slot on offer, at a position in canvas units from the middle of the screen.</summary>
public delegate void BubbleMaker(int triggerID, Vector3 uiPos, string taskIcon, int index);

/// <summary>Sets the slots of the room on screen to their saved states.</summary>
public sealed class TriggerManager
{
    public TriggerManager(int chapterID, BubbleMaker makeBubble)
    {
        foreach (var slot in GlobalData.NowHouseTriggerObj!.Children)
            slot.Active = false;

        var bubbles = 0;
        foreach (var row in ListTableRoomTask.Where(row => row.Task_Main_ID == chapterID))
        {
            var state = GetTriggerState(chapterID, row.Task_Type_Conf);
            if (state != DecoTaskState.Lock)
                Global.SetTriggerActive(row.Task_Type_Conf, state, makeBubble, row.Task_Icon, bubbles);
            if (state == DecoTaskState.Active)
                bubbles++;
        }
    }

    public IReadOnlyList<TableRoomTask> ListTableRoomTask { get; } = HouseTables.Tasks;

    public DecoTaskState GetTriggerState(int chapterID, int triggerID) =>
        ListTableRoomTask.FirstOrDefault(row => row.Task_Main_ID == chapterID && row.Task_Type_Conf == triggerID)
            is { } task
            ? WordDecoUtils.GetRoomTaskState(chapterID, task.id)
            : DecoTaskState.Lock;
}
