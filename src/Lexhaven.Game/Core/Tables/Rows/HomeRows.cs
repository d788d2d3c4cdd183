/*
 * Rows for chapters, rooms, tasks and furniture, holding data without behaviour. They use public
 * fields because FieldJson fills nothing else, and each field name is the JSON key, case included:
 * renaming one without the data leaves it at its default with no error. Strings start as "", so an
 * absent or null key does not yield null, while an absent number reads as 0.
 */
namespace Lexhaven.Game.Core;

/// <summary>A chapter.</summary>
public sealed class TableMainTask : NumberedRow
{
    public string Task_Type = "";
    public int Task_Get_Dialogue;
    public int Task_Fin_Dialogue;
    public string Task_Rewards_1 = "";
    public string Task_Rewards_2 = "";
    public string Task_Rewards_3 = "";
    public string Chapter_Pic_OriRes = "";
    public string Chapter_Pic_FinRes = "";
    public int Chapter_NPC_ID;
    public int Room_Task_ID;
    /// <summary>
    /// A number here but text in TableRoomTask, so code that follows both chains cannot treat the
    /// two alike.
    /// </summary>
    public int Task_Next_ID;
    public string beizhu = "";
}

/// <summary>A room of the house.</summary>
public sealed class TableRoom : NumberedRow
{
    public string Room_Name = "";
    public string beizhu = "";
    public string Room_Des = "";
    public string beizhu2 = "";
    public string Room_Mod_Res = "";
    public string Room_Camera = "";
    public string Camera_Anim = "";
    public string Blueprint_Res = "";
}

/// <summary>One task in a chapter's tree.</summary>
public sealed class TableRoomTask : NumberedRow
{
    public int Task_Main_ID;
    public int Task_Room;
    public int Task_Get_Dialogue;
    public int Task_Fin_Dialogue;
    public string Task_Type = "";
    public int Task_Type_Conf;
    public string Task_Icon = "";
    public string Task_Rewards_1 = "";
    public string Task_Rewards_2 = "";
    public string Task_Rewards_3 = "";
    /// <summary>
    /// Text, so an absent key gives "" rather than 0.
    /// </summary>
    public string Task_Next_ID = "";
    public string beizhu = "";
    public string Room_Original_name = "";
}

/// <summary>A piece of furniture with its price and styles.</summary>
public sealed class TableRoomItem : NumberedRow
{
    public string Room_Item_Name = "";
    public string beizhu = "";
    public string Room_Item_Coupon_Type = "";
    /// <summary>
    /// An absent price reads as 0, the same as a price of zero in the data.
    /// </summary>
    public int Room_Item_Coupon_Price;
    public string Room_Item_Style_ID = "";
    public int Room_Item_Fin_Time;
    public int Room_Item_Animation;
}

/// <summary>The picture and the model of one style.</summary>
public sealed class TableRoomItemStyleResource : NumberedRow
{
    public string Room_Item_Style_Pic_Res = "";
    public string Room_Item_Style_Mod_Res = "";
}

/// <summary>A priced decoration item.</summary>
public sealed class TableItem : NumberedRow
{
    public string Item_Name = "";
    public string Item_Des = "";
    public int Item_Price;
    public string Item_Res = "";
}
