/*
 * Reads the house's configuration tables through the shared table manager. Lookups of one row go
 * by id and are nullable, while the task queries scan the whole task table on each call and keep
 * the table's order.
 */
namespace Lexhaven.Game.Home;

/// <summary>The tables that describe the house. A room task, its item and its slot all share one id.</summary>
public static class HouseTables
{
    /// <summary>
    /// Only row 1 is read, and the table must hold it, since callers get it as non-null.
    /// </summary>
    public static TableNewUser NewUser => Row<TableNewUser>(1)!;

    public static IReadOnlyList<TableRoomTask> Tasks => TableManager.Instance.GetTable<TableRoomTask>();

    public static TableMainTask? Chapter(int id) => Row<TableMainTask>(id);

    public static TableRoom? Room(int id) => Row<TableRoom>(id);

    public static TableRoomTask? Task(int id) => Row<TableRoomTask>(id);

    public static TableRoomItem? Item(int id) => Row<TableRoomItem>(id);

    public static TableRoomItemStyleResource? Style(int id) => Row<TableRoomItemStyleResource>(id);

    public static IEnumerable<TableRoomTask> TasksOf(int chapterID) =>
        Tasks.Where(row => row.Task_Main_ID == chapterID);

    public static TableRoomTask? TaskOfSlot(int slotID) => Tasks.FirstOrDefault(row => row.Task_Type_Conf == slotID);

    private static T? Row<T>(int id)
        where T : TableBase, new() => TableManager.Instance.GetTableByID<T>(id);

    extension(TableRoomItem item)
    {
        /// <summary>The goods that it is paid in.</summary>
        public int Currency => myHelp.StrToInt(item.Room_Item_Coupon_Type);

        // One id for each piece between commas, in the order written: "101,102" gives 101 and 102.
        public int[] StyleIDs => Array.ConvertAll(item.Room_Item_Style_ID.Split(','), myHelp.StrToInt);

        public bool IsAnimated => item.Room_Item_Animation == 1;
    }
}
