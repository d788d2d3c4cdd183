namespace Lexhaven.Content;

/// <summary>What a slot holds, which settles its shadows, touch areas and pictures.</summary>
internal enum SlotKind
{
    Standing,
    Hanging,
    Flat,
    Floor,
    Walls,
}

/// <summary>One of the looks that a slot can be given.</summary>
internal sealed record Style(int Id, RoomModel Model);

/// <summary>A place in a room for one purchase. Its positions are in the game's axes.</summary>
internal sealed class Slot
{
    private const float FloorDepth = 0.02f;
    private const float SmallestTouch = 0.5f;

    public Slot(string key, Yaml yaml, int id, Kit kit)
    {
        yaml.AllowOnly("id", "name", "kind", "price", "opens", "at", "turn", "bubble", "worn", "styles");
        (Key, Source, Id) = (key, yaml, id);
        Name = yaml.Require("name").Text;
        Price =
            yaml.Require("price") is var price && price.Int > 0
                ? price.Int
                : throw price.Error("A price must be above 0.");
        Kind =
            yaml["kind"] is not { } kind ? SlotKind.Standing
            : Enum.TryParse<SlotKind>(kind.Text, ignoreCase: true, out var known) ? known
            : throw kind.Error("A slot is standing, hanging, flat, floor or walls.");
        Position = Place(yaml["at"]) ?? default;
        Turn = yaml["turn"]?.Float ?? 0;
        Worn = yaml["worn"] is { } worn ? ReadModel($"{key}_worn", worn, kit) : null;
        Styles =
        [
            .. yaml.Require("styles")
                .Pairs.Select(
                    (style, i) => new Style(id * 10 + i + 1, ReadModel($"{key}_{i + 1:00}", style.Value, kit))
                ),
        ];
        if (Styles.Count is 0 or > 9)
            throw yaml.Error($"'{key}' needs from one to nine styles.");
    }

    public string Key { get; }
    public Yaml Source { get; }
    public int Id { get; }
    public string Name { get; }
    public int Price { get; }
    public SlotKind Kind { get; }

    /// <summary>Where its models' origin lies in the room.</summary>
    public Vector3 Position { get; }

    public float Turn { get; }

    /// <summary>What stands there until it is bought.</summary>
    public RoomModel? Worn { get; }

    public IReadOnlyList<Style> Styles { get; }

    /// <summary>Around all its styles, in the room.</summary>
    public Bounds Bounds =>
        Styles
            .Select(style => style.Model.SolidBounds)
            .Aggregate((all, one) => all.Union(one))
            .Transform(Matrix4x4.CreateTranslation(Position));

    /// <summary>The point that its bubble marks.</summary>
    public Vector3 Bubble => Place(Source["bubble"]) ?? Bounds.Center;

    public IReadOnlyList<Yaml> Opens => Source["opens"]?.OneOrMany ?? [];

    public bool IsSurface => Kind is SlotKind.Floor or SlotKind.Walls;

    /// <summary>A rug lies above the floor, and the walls are hit from inside, so what is before them wins the tap.</summary>
    public Bounds TouchArea =>
        Kind switch
        {
            SlotKind.Floor => Bounds with { Max = Bounds.Max with { Y = 0 } },
            SlotKind.Walls => Bounds with { Min = Bounds.Min with { Y = -FloorDepth } },
            SlotKind.Flat => Bounds,
            _ => Bounds.FromCenter(Bounds.Center, Vector3.Max(Bounds.Size * 0.9f, new Vector3(SmallestTouch))),
        };

    private static Vector3? Place(Yaml? value) => value is null ? null : Words.VectorOf(value) * RoomModel.ToGameAxes;

    private RoomModel ReadModel(string name, Yaml lines, Kit kit) =>
        RoomModel.Read(name, lines, kit, shadeCrevices: Kind is SlotKind.Standing or SlotKind.Hanging, Turn);
}
