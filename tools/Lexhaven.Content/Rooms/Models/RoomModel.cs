namespace Lexhaven.Content;

/// <summary>A model as the build holds it, in the game's axes and around its own origin.</summary>
internal sealed class RoomModel
{
    /// <summary>Authors have z coming towards them; the game has it going away.</summary>
    public static readonly Vector3 ToGameAxes = new(1, 1, -1);

    private readonly bool shadeCrevices;

    public RoomModel(string name, IReadOnlyList<ModelPart> parts, bool shadeCrevices, SourcePosition origin)
    {
        (Name, Parts, this.shadeCrevices) = (name, parts, shadeCrevices);
        Mesh = ModelMesher.Build(parts, shadeCrevices);
        if (Mesh.Triangles is [])
            throw origin.Error($"The model '{name}' is missing: it has no shapes.");
        if (Mesh.Vertices.Length > MeshData.MaxVertices)
            throw origin.Error($"'{name}' has {Mesh.Vertices.Length} vertices; the most is {MeshData.MaxVertices}.");
        if (!Mesh.Vertices.All(point => Vector3.LessThanAll(Vector3.Abs(point), new Vector3(Model.Reach))))
            throw origin.Error($"'{name}' has a broken shape, or one more than {Model.Reach} m from its origin.");
    }

    public string Name { get; }

    public IReadOnlyList<ModelPart> Parts { get; }

    /// <summary>Without its baked shade.</summary>
    public MeshData Mesh { get; }

    /// <summary>As the game draws it.</summary>
    public MeshData Shaded => field ??= Model.Build(Parts, shadeCrevices);

    public IEnumerable<int> SolidIndices => Mesh.Triangles.SkipLast(Mesh.TranslucentIndices);

    /// <summary>Around what can be touched, leaving out glows and sunbeams.</summary>
    public Bounds SolidBounds => Bounds.Around([.. SolidIndices.Select(index => Mesh.Vertices[index])]);

    public static RoomModel Read(string name, Yaml lines, Kit kit, bool shadeCrevices, float turn = 0)
    {
        var placement = Matrix4x4.CreateRotationY(float.DegreesToRadians(turn)) * Matrix4x4.CreateScale(ToGameAxes);
        return new RoomModel(name, ModelReader.Read(lines, kit, placement), shadeCrevices, lines.Position);
    }

    public CompiledAsset Compile() =>
        CompiledAsset.Of<Model>(Name, writer => Model.Write(writer, Parts, Mesh.Bounds, shadeCrevices));
}
