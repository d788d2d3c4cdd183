/*
 * Turns one room's YAML into checked data: texts, reward, models and a tree of slots. The
 * constructor does the reading and the checking, and its steps depend on each other: the kit comes
 * before the models, the id before the slots numbered from it, IsOutdoors before the catcher's
 * surfaces, and the slots before the check of the task tree. RoomStage builds the rooms, and
 * RoomTables and RoomTemplates write them out for the game.
 */
namespace Lexhaven.Content;

/// <summary>A room file, read and checked: one chapter of the house.</summary>
internal sealed class Room
{
    public const string Extension = ".room.yaml";
    public const float Width = 4;
    public const float Height = 2.7f;

    public const string Folder = "rooms";
    public const string KitPath = Folder + "/kit.yaml";

    public Room(SourceFile source, Yaml sharedKit)
    {
        var yaml = source.Yaml();
        yaml.AllowOnly("id", "name", "description", "reward", "outdoors", "paints", "props", "fixed", "slots");
        Source = source;
        Kit = new Kit(sharedKit, yaml);
        // Stays below RoomTables.ClosingChapter, the id of the row that ends the chain of
        // chapters.
        Id = yaml.Require("id") is { Int: > 0 and < RoomTables.ClosingChapter } id
            ? id.Int
            : throw yaml.Error("The id must be from 1 to 9998.");
        Name = yaml.Require("name").Text;
        Description = yaml.Require("description").Text;
        Reward = yaml.Require("reward").Int;
        IsOutdoors = yaml["outdoors"]?.Bool ?? false;
        Fixed = RoomModel.Read("fixed", yaml.Require("fixed"), Kit, shadeCrevices: false);
        ShadowCatcher = new RoomModel("catcher", CatchingSurfaces(), shadeCrevices: false, source.At());
        Slots = ReadSlots(yaml.Require("slots"));
        CheckTaskTree();
    }

    public SourceFile Source { get; }
    public Kit Kit { get; }
    public int Id { get; }
    public string Key => Source.Name;
    public string Name { get; }
    public string Description { get; }

    /// <summary>The coins for finishing it.</summary>
    public int Reward { get; }

    /// <summary>There are no walls for shadows to fall on.</summary>
    public bool IsOutdoors { get; }

    /// <summary>What is always there.</summary>
    public RoomModel Fixed { get; }

    /// <summary>Plain, unseen planes just proud of every rug and wainscot, so a shadow is a few triangles whatever the style.</summary>
    public RoomModel ShadowCatcher { get; }

    /// <summary>The first is the root of the task tree.</summary>
    public IReadOnlyList<Slot> Slots { get; }

    /// <summary>
    /// A slot without a worn model gives null here, which OfType drops.
    /// </summary>
    public IEnumerable<RoomModel> Models =>
        [
            Fixed,
            ShadowCatcher,
            .. Slots.Select(slot => slot.Worn).OfType<RoomModel>(),
            .. Slots.SelectMany(slot => slot.Styles, (_, style) => style.Model),
        ];

    /// <summary>
    /// Matches room files directly in the rooms folder, not those in a subfolder.
    /// </summary>
    public static bool IsRoomFile(SourceFile source) => source.RelativePath == $"{Folder}/{source.Name}{Extension}";

    public static Yaml SharedKit(string contentFolder) =>
        new SourceFile(contentFolder, Path.Combine(contentFolder, KitPath)).Yaml();

    /// <summary>
    /// Runs lazily, so an unknown name throws when the result is enumerated. CheckTaskTree
    /// enumerates it for each slot it reaches, which brings such names to light while the room is
    /// being constructed.
    /// </summary>
    public IEnumerable<Slot> OpenedBy(Slot slot) =>
        slot.Opens.Select(name =>
            Slots.FirstOrDefault(other => other.Key == name.Text)
            ?? throw name.Error($"There is no slot '{name.Text}'.")
        );

    private IEnumerable<ModelPart> CatchingSurfaces()
    {
        const float AboveRugs = 0.024f,
            BeforeWainscots = 0.044f;
        yield return Plane(Width, new(-90, 0, 0), new(Width / 2, AboveRugs, Width));
        if (IsOutdoors)
            yield break;
        yield return Plane(Height, new(0, 0, 0), new(Width / 2, 0, BeforeWainscots));
        yield return Plane(Height, new(0, 90, 0), new(BeforeWainscots, 0, Width / 2));

        // The scale comes last, so that the change to the game's axes applies to the position as
        // well as to the rotation.
        static ModelPart Plane(float height, Vector3 angles, Vector3 position) =>
            new(
                new Shape(ShapeKind.Panel, new Vector3(Width, height, 0)),
                Matrix4x4.CreateFromQuaternion(Angles.ToRotation(angles))
                    * Matrix4x4.CreateTranslation(position)
                    * Matrix4x4.CreateScale(RoomModel.ToGameAxes),
                Vector4.One,
                Vector4.One,
                Unlit: true
            );
    }

    // Slots without an id of their own are numbered in order, so new ones go at the end to keep saved games valid.
    private List<Slot> ReadSlots(Yaml slots)
    {
        // Ids given in the file are collected first, so that the automatic ones can step around
        // them wherever they stand.
        var taken = new HashSet<int>();
        foreach (var id in slots.Pairs.Select(slot => slot.Value["id"]).OfType<Yaml>())
        {
            // Integer division drops the last two digits: in room 12, 1205 / 100 is 12 and passes,
            // while 1305 gives 13 and throws.
            if (id.Int / 100 != Id || !taken.Add(id.Int))
                throw id.Error($"A slot's id is {Id} followed by two digits, and is used once.");
        }
        // In room 3 with 302 taken, the queue holds 301, 303, 304 and so on up to 399. Two slots
        // without ids then get 301 and 303 in file order, and a new one in front of them would
        // shift both.
        var free = new Queue<int>(Enumerable.Range(Id * 100 + 1, 99).Except(taken));
        List<Slot> read =
        [
            .. slots.Pairs.Select(slot => new Slot(
                slot.Key.Text,
                slot.Value,
                slot.Value["id"]?.Int ?? free.Dequeue(),
                Kit
            )),
        ];
        return read is [] ? throw slots.Error("A room needs a slot.") : read;
    }

    /// <summary>
    /// Walks the tree from the first slot and demands that each other slot is opened exactly once.
    /// The root may not be opened at all.
    /// </summary>
    private void CheckTaskTree()
    {
        HashSet<Slot> reached = [Slots[0]];
        Visit(Slots[0]);
        if (Slots.Except(reached).FirstOrDefault() is { } stray)
            throw stray.Source.Error($"'{stray.Key}' cannot be reached from '{Slots[0].Key}'.");

        void Visit(Slot slot)
        {
            foreach (var next in OpenedBy(slot))
            {
                // The set holds the root from the start, so a slot that opens one of its ancestors
                // fails here and the recursion ends. Opens[0] exists whenever this loop has
                // something to visit.
                if (!reached.Add(next))
                    throw slot.Opens[0].Error($"'{next.Key}' is opened twice, or in a cycle.");
                Visit(next);
            }
        }
    }
}
