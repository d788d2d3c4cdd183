/*
 * Builds the asset paths of a room and its slots from their ids and keys, without touching the
 * disk. RoomTemplates stores assets under them, while RoomTables writes just the last segment of
 * some into its rows. For a room with the id 3 and the key attic, Scene ends in
 * SceneModel/3_attic.
 */
namespace Lexhaven.Content;

/// <summary>Where the game looks for the assets of a room.</summary>
internal static class RoomPaths
{
    public const string Flights = "ResCommon/Export/ShowAnimation";
    public const string Tables = "ResCommon/Export/Configs";
    public const string GuideHouse = Models + "/SceneModel/houseguide";

    private const string Models = "DecorationSubmodule/Export/Model";
    private const string Textures = "ResCommon/Export/TextureRes";

    public static string Scene(Room room) => $"{Models}/SceneModel/{room.Id}_{room.Key}";

    public static string Styles(Room room, Slot slot) => $"{Models}/SpriteModel/{room.Id}_{room.Key}/{slot.Key}";

    public static string Thumbnails(Room room) => $"{Textures}/Item/{room.Id}";

    public static string Icon(Slot slot) => $"Match3Submodule/Export/Texture/public/task_{slot.Id}";

    public static string Card(Room room, bool finished) =>
        $"{Textures}/Chapterdefault/{room.Key}_{(finished ? "finished" : "bare")}";

    public static string Blueprint(Room room) => $"{Textures}/BluePrint/{room.Id}/{room.Key}_plan";

    /// <summary>
    /// Lists the pictures that RoomStage.CheckPictures looks for. A thumbnail is named after its
    /// style's model, which is also the name that RoomTables writes for it.
    /// </summary>
    public static IEnumerable<string> Pictures(Room room) =>
        [
            Card(room, finished: false),
            Card(room, finished: true),
            Blueprint(room),
            .. room.Slots.Select(Icon),
            .. room.Slots.SelectMany(slot => slot.Styles, (_, style) => $"{Thumbnails(room)}/{style.Model.Name}"),
        ];

    public static string Tour(Room room) => $"{Flights}/Tour_{room.Key}";
}
