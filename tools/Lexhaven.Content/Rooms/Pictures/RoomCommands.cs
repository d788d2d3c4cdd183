/*
 * Defines two commands that share one path: ForEachRoom declares the arguments, and Run loads each
 * room, works out its models and hands it to Preview or Publish. Preview writes sheets to look
 * through, Publish the separate files under the bundles folder. Both draw in parallel, which
 * relies on Run having worked out the models' lazy values first. Finished bitmaps go to Save or
 * Sheet, which dispose them. Run returns 0, or 1 after reporting a content or file error.
 */
using System.CommandLine;
using SkiaSharp;

namespace Lexhaven.Content;

/// <summary>The commands that draw rooms from their models.</summary>
internal static class RoomCommands
{
    /// <summary>
    /// Relative, so the commands must be started in the folder that holds it.
    /// </summary>
    private const string ContentFolder = "content";
    private const string PreviewFolder = "artifacts/rooms";

    public static Command Preview() =>
        ForEachRoom("preview", $"Draws rooms bare and finished, and all their styles, into {PreviewFolder}.", Preview);

    public static Command Pictures() =>
        ForEachRoom(
            "pictures",
            "Draws the thumbnails, chapter pictures and blueprints that ship with the game.",
            Publish
        );

    private static Command ForEachRoom(string name, string description, Action<Room, RoomPictures> draw)
    {
        var keys = new Argument<string[]>("rooms")
        {
            Description = "Their file names without endings; all when left out.",
        };
        var command = new Command(name, description) { keys };
        command.SetAction(parsed => Run(parsed.GetValue(keys) ?? [], draw));
        return command;
    }

    private static int Run(string[] keys, Action<Room, RoomPictures> draw)
    {
        var content = Path.GetFullPath(ContentFolder);
        var folder = Path.Combine(content, Room.Folder);
        var paths = keys is []
            ? Directory.GetFiles(folder, $"*{Room.Extension}")
            : keys.Select(key => Path.Combine(folder, key + Room.Extension));
        try
        {
            // Shared by the pictures of all rooms and disposed when the loop is over, so no
            // RoomPictures may be used after that.
            using var backdrop = Picture
                .Describe(new SourceFile(content, Path.Combine(content, "art/home/backdrop.svg")))
                .Render();
            // Rooms load one at a time as the loop asks for them, so when one fails, the pictures
            // of those before it are already written.
            foreach (var room in paths.Select(path => new Room(new SourceFile(content, path), Room.SharedKit(content))))
            {
                // Models are worked out on first use, which must not happen on two threads at once.
                Parallel.ForEach(room.Models, model => _ = (model.SolidBounds, model.Shaded));
                draw(room, new RoomPictures(room, backdrop));
            }
            return 0;
        }
        catch (AggregateException failures) when (failures.InnerException is ContentException)
        {
            // Parallel work wraps its failures, so several broken models can be reported in one
            // run.
            Console.Error.WriteLine(string.Join('\n', failures.InnerExceptions));
            return 1;
        }
        catch (Exception failure) when (failure is ContentException or IOException)
        {
            Console.Error.WriteLine(failure is IOException ? failure.Message : failure);
            return 1;
        }
    }

    private static void Preview(Room room, RoomPictures pictures)
    {
        // Null draws the room bare and a number picks that style in each slot, which makes a sheet
        // of two by two. AsOrdered keeps this order although scenes may finish in another.
        int?[] states = [null, 0, 1, 2];
        var scenes = states
            .AsParallel()
            .AsOrdered()
            .Select(style => pictures.Scene(style, new SKSizeI(750, 1000), Shot.Home));
        var styles = Styles(room)
            .AsParallel()
            .AsOrdered()
            .Select(each => RoomPictures.Thumbnail(each.Slot, each.Style.Model, new SKSizeI(300, 240)));
        // The queries are lazy and do their drawing here, as the spread collects them.
        Save(RoomPictures.Sheet([.. scenes], columns: 2), $"{PreviewFolder}/{room.Key}.png");
        Save(RoomPictures.Sheet([.. styles], columns: 6), $"{PreviewFolder}/{room.Key}-styles.png");
        // The heaviest style of each slot and the fixed model give the worst case. Triangles holds
        // indices, three to a triangle, hence the division when it is printed.
        var triangles =
            room.Slots.Sum(slot => slot.Styles.Max(style => style.Model.Mesh.Triangles.Length))
            + room.Fixed.Mesh.Triangles.Length;
        Console.WriteLine(
            $"{PreviewFolder}/{room.Key}.png and {room.Key}-styles.png: up to {triangles / 3} triangles, {room.Slots.Sum(slot => slot.Price)} cash"
        );
    }

    private static void Publish(Room room, RoomPictures pictures)
    {
        var thumbnails = Bundled(RoomPaths.Thumbnails(room));
        // Cleared first, so that a style since renamed or removed leaves no picture behind.
        if (Directory.Exists(thumbnails))
            Directory.Delete(thumbnails, recursive: true);
        // Files are named after models, so the styles of a room need different model names, or two
        // threads would write to one path.
        Parallel.ForEach(
            Styles(room),
            each =>
                Save(
                    RoomPictures.Thumbnail(each.Slot, each.Style.Model, new SKSizeI(300, 240)),
                    $"{thumbnails}/{each.Style.Model.Name}.png"
                )
        );
        foreach (var slot in room.Slots)
            Save(
                RoomPictures.Thumbnail(slot, slot.Styles[0].Model, new SKSizeI(128, 128), withShadow: false),
                Bundled($"{RoomPaths.Icon(slot)}.png")
            );

        var card = new SKSizeI(800, 500);
        // One shot serves both cards, so the room lies in the same place bare and finished.
        var close = new Shot(Shot.Home.Target with { Y = 0.85f }, Distance: 10.4f, Pitch: 27);
        Save(pictures.Scene(null, card, close), Bundled($"{RoomPaths.Card(room, finished: false)}.png"));
        Save(pictures.Scene(0, card, close), Bundled($"{RoomPaths.Card(room, finished: true)}.png"));
        Save(pictures.Blueprint(), Bundled($"{RoomPaths.Blueprint(room)}@1x.png"));

        static string Bundled(string path) => $"{ContentFolder}/bundles/{path}";
    }

    private static IEnumerable<(Slot Slot, Style Style)> Styles(Room room) =>
        room.Slots.SelectMany(slot => slot.Styles, (slot, style) => (slot, style));

    /// <summary>
    /// Takes over the picture, which is disposed here and must not be used afterwards. Missing
    /// folders are made, and an existing file is overwritten.
    /// </summary>
    private static void Save(SKBitmap picture, string path)
    {
        using (picture)
        using (var png = picture.Encode(SKEncodedImageFormat.Png, quality: 100))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png.ToArray());
        }
    }
}
