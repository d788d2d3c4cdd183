/*
 * Reads the room files when constructed and compiles them on request. The constructor leaves the
 * rooms sorted by id, and the tables and the choice of the first room rely on that order. Compile
 * adds each room's cached templates and tour to the build's assets, then the tables that span the
 * rooms. CheckPictures looks up the drawn pictures in the same assets, so they have to be there
 * before it is called.
 */
using System.Text.Json;

namespace Lexhaven.Content;

/// <summary>Makes the house from its room files: models, templates, camera flights, tables and texts.</summary>
internal sealed class RoomStage
{
    private readonly ContentBuild build;
    private readonly List<Room> rooms = [];

    public RoomStage(ContentBuild build)
    {
        this.build = build;
        foreach (var source in build.Sources.Where(Room.IsRoomFile))
            build.Guard(() => Read(source));
        rooms.Sort((a, b) => a.Id.CompareTo(b.Id));
    }

    public IEnumerable<(string Key, Yaml Text)> Texts => rooms.SelectMany(RoomTables.Texts);

    public void Compile()
    {
        // Without a room there is no rooms[0] for the tables and the guide to use.
        if (rooms is [])
            return;
        build.ForEach(rooms, room => Add(room, Cached(room)));
        // The tables belong to no single room, so the first one lends them its source position.
        foreach (var (name, rows) in new RoomTables(rooms).Tables)
            Add(
                rooms[0],
                [
                    CompiledAsset.Of<TextAsset>(
                        $"{RoomPaths.Tables}/{name}",
                        JsonSerializer.SerializeToUtf8Bytes(rows, JsonCompiler.Compact)
                    ),
                ]
            );
    }

    /// <summary>The pictures are drawn by a command and committed, so they can be missing.</summary>
    public void CheckPictures() =>
        build.ForEach(
            rooms,
            room =>
            {
                if (
                    RoomPaths.Pictures(room).FirstOrDefault(path => build.Assets.Find<Sprite>(path) is null) is
                    { } missing
                )
                    throw room
                        .Source.At()
                        .Error($"The picture {missing} is missing: run the tool's 'pictures {room.Key}'.");
            }
        );

    /// <summary>
    /// The room is added last, so one that fails to read or repeats an id doesn't enter the list.
    /// </summary>
    private void Read(SourceFile source)
    {
        var room = new Room(source, Room.SharedKit(source.ContentFolder));
        if (rooms.Find(other => other.Id == room.Id) is { } twin)
            throw source.At().Error($"'{twin.Key}' already has the id {room.Id}.");
        rooms.Add(room);
    }

    private IEnumerable<CompiledAsset> Cached(Room room)
    {
        // Each room is read together with the shared kit, so the kit counts as an input next to
        // the room's own file.
        SourceFile[] inputs = [room.Source, .. build.SourcesUnder(Room.KitPath)];
        var assets = build.Cache.Get(inputs, () => [.. RoomTemplates.Of(room), Flights.Tour(room)]);
        // The first room also brings the guide house. That call names the room's source twice, so
        // its list of inputs differs from the one above.
        return room != rooms[0]
            ? assets
            :
            [
                .. assets,
                .. build.Cache.Get([.. inputs, room.Source], () => [.. GuideHouse.Of(room), .. Flights.Guide()]),
            ];
    }

    // Until here an asset's name is its whole path, since one room fills many folders.
    private void Add(Room room, IEnumerable<CompiledAsset> assets)
    {
        // The name 'ResCommon/Export/Configs/room' becomes the folder 'ResCommon/Export/Configs'
        // and the name 'room'. A name without a slash would make the range throw.
        foreach (var asset in assets)
        {
            var slash = asset.Name.LastIndexOf('/');
            build.Assets.Add(
                AssetFolder.Bundled(asset.Name[..slash]),
                asset with
                {
                    Name = asset.Name[(slash + 1)..],
                },
                room.Source.At()
            );
        }
    }
}
