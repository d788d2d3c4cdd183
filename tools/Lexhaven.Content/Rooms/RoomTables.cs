/*
 * Projects the rooms into rows of anonymous objects, grouped by table, which RoomStage serializes
 * to JSON. The serializer takes its columns from the property names, so renaming one alters the
 * table. The rooms must be sorted by id and there must be at least one, because a chapter links to
 * the next in the list and the guide starts from the first room's root slot. Texts supplies the
 * wordings for the keys that the rows refer to.
 */
namespace Lexhaven.Content;

/// <summary>The rows that describe the rooms to the game. Chapters follow each other in the order of their ids.</summary>
internal sealed class RoomTables(IReadOnlyList<Room> rooms)
{
    /// <summary>
    /// Lies just past the highest id that Room accepts, so it cannot collide with a room.
    /// </summary>
    public const int ClosingChapter = 9999;

    private const string Coins = "1";
    private const string Cash = "3";

    /// <summary>
    /// The closing chapter gets a row of its own because the last room's chapter points to it.
    /// </summary>
    public IEnumerable<(string Name, IEnumerable<object> Rows)> Tables =>
        [
            (
                "maintask",
                [
                    .. rooms.Select(Chapter),
                    new
                    {
                        id = ClosingChapter,
                        Task_Type = "Main",
                        Task_Next_ID = 0,
                    },
                ]
            ),
            ("room", rooms.Select(RoomRow)),
            ("roomtask", rooms.SelectMany(room => room.Slots, Task)),
            ("roomitem", rooms.SelectMany(room => room.Slots, (_, slot) => Item(slot))),
            (
                "roomitemstyleresource",
                rooms.SelectMany(room => room.Slots).SelectMany(slot => slot.Styles, (_, style) => StyleRow(style))
            ),
            ("guide", Guides(rooms[0].Slots[0])),
        ];

    /// <summary>
    /// The keys come without LocaleTable.KeyPrefix, which the rows put in front of them. Wrapping a
    /// text in Yaml gives it a position in the room file.
    /// </summary>
    public static IEnumerable<(string Key, Yaml Text)> Texts(Room room) =>
        room
            .Slots.Select(slot => (Key: NameKey(slot), Text: slot.Name))
            .Concat([(NameKey(room), room.Name), (DescriptionKey(room), room.Description)])
            .Select(((string Key, string Text) entry) => (entry.Key, new Yaml(room.Source.At(), entry.Text)));

    private static string NameKey(Room room) => $"ROOM_NAME_{room.Id}";

    private static string DescriptionKey(Room room) => $"ROOM_DES_{room.Id}";

    private static string NameKey(Slot slot) => $"ROOM_ITEM_{slot.Id}";

    /// <summary>
    /// Invariant formatting keeps the decimal point, since a decimal comma would be confused with
    /// the separators. The vector (1.5, 0, -2.25) gives '1.5,0,-2.25', and at most four decimals
    /// are kept.
    /// </summary>
    private static string Numbers(Vector3 vector) =>
        FormattableString.Invariant($"{vector.X:0.####},{vector.Y:0.####},{vector.Z:0.####}");

    /// <summary>
    /// With the rooms 1, 4 and 7, the next ids are 4, 7 and 9999: past the end of the list
    /// ElementAtOrDefault gives null, and the closing chapter takes its place.
    /// </summary>
    private object Chapter(Room room, int index) =>
        new
        {
            id = room.Id,
            Task_Type = "Main",
            Task_Rewards_1 = $"{Coins},{room.Reward}",
            Chapter_Pic_OriRes = Path.GetFileName(RoomPaths.Card(room, finished: false)),
            Chapter_Pic_FinRes = Path.GetFileName(RoomPaths.Card(room, finished: true)),
            Room_Task_ID = room.Slots[0].Id,
            Task_Next_ID = rooms.ElementAtOrDefault(index + 1)?.Id ?? ClosingChapter,
        };

    /// <summary>
    /// The camera is written as three numbers for the position, a semicolon and three for the
    /// angles. It comes from Shot.Home, whatever the room.
    /// </summary>
    private static object RoomRow(Room room) =>
        new
        {
            id = room.Id,
            Room_Name = LocaleTable.KeyPrefix + NameKey(room),
            Room_Des = LocaleTable.KeyPrefix + DescriptionKey(room),
            Room_Mod_Res = room.Key,
            Room_Camera = $"{Numbers(Shot.Home.Position)};{Numbers(Shot.Home.Angles)}",
            Camera_Anim = Path.GetFileName(RoomPaths.Tour(room)),
            Blueprint_Res = Path.GetFileName(RoomPaths.Blueprint(room)),
        };

    /// <summary>
    /// A slot that opens 302 and 303 gets '302,303' as its next ids, and a leaf of the task tree
    /// gets an empty string.
    /// </summary>
    private static object Task(Room room, Slot slot) =>
        new
        {
            id = slot.Id,
            Task_Main_ID = room.Id,
            Task_Room = room.Id,
            Task_Type = "Finisg_Decoration_Bycoupon",
            Task_Type_Conf = slot.Id,
            Task_Icon = Path.GetFileName(RoomPaths.Icon(slot)),
            Task_Next_ID = string.Join(',', room.OpenedBy(slot).Select(next => next.Id)),
            Room_Original_name = slot.Worn?.Name ?? "",
        };

    /// <summary>
    /// The animation flag follows the same IsSurface test by which RoomTemplates gives a style its
    /// Animator, so the two have to change together.
    /// </summary>
    private static object Item(Slot slot) =>
        new
        {
            id = slot.Id,
            Room_Item_Name = LocaleTable.KeyPrefix + NameKey(slot),
            Room_Item_Coupon_Type = Cash,
            Room_Item_Coupon_Price = slot.Price,
            Room_Item_Style_ID = string.Join(',', slot.Styles.Select(style => style.Id)),
            Room_Item_Animation = slot.IsSurface ? 0 : 1,
        };

    /// <summary>
    /// One name serves for both picture and model, since the thumbnail's path ends in the model's
    /// name.
    /// </summary>
    private static object StyleRow(Style style) =>
        new
        {
            id = style.Id,
            Room_Item_Style_Pic_Res = style.Model.Name,
            Room_Item_Style_Mod_Res = style.Model.Name,
        };

    /// <summary>
    /// The last guide targets the styles of the first purchase, and joins their ids with '|' where
    /// Item uses commas.
    /// </summary>
    private static object[] Guides(Slot firstPurchase) =>
        [
            Guide(9994, "match", "BtnGotoMatch3"),
            Guide(9995, "confirm", "BtnSure"),
            Guide(9996, "style", string.Join('|', firstPurchase.Styles.Select(style => style.Id))),
        ];

    private static object Guide(int id, string action, string targets) =>
        new
        {
            id,
            Guide_Unlock = action,
            Guide_Unlock_Type = targets,
        };
}
