namespace Lexhaven.Content;

/// <summary>A model as the build holds it, in the game's axes and around its own origin. It is worked out on demand.</summary>
internal sealed class RoomModel(string name, IEnumerable<ModelPart> parts, bool shadeCrevices, SourcePosition origin)
{
    /// <summary>Authors have z coming towards them; the game has it going away.</summary>
    public static readonly Vector3 ToGameAxes = new(1, 1, -1);

    private Bounds? solidBounds;

    public string Name => name;

    public bool ShadesCrevices => shadeCrevices;

    public IReadOnlyList<ModelPart> Parts => field ??= [.. parts];

    /// <summary>Without its baked shade.</summary>
    public MeshData Mesh => field ??= Checked(ModelMesher.Build(Parts, shadeCrevices));

    /// <summary>As the game draws it.</summary>
    public MeshData Shaded => field ??= Model.Build(Parts, shadeCrevices);

    public IEnumerable<int> SolidIndices => Mesh.Triangles.SkipLast(Mesh.TranslucentIndices);

    /// <summary>Around what can be touched, leaving out glows and sunbeams.</summary>
    public Bounds SolidBounds => solidBounds ??= Bounds.Around([.. SolidIndices.Select(index => Mesh.Vertices[index])]);

    public static RoomModel Read(string name, Yaml lines, Kit kit, bool shadeCrevices, float turn = 0)
    {
        var placement = Matrix4x4.CreateRotationY(float.DegreesToRadians(turn)) * Matrix4x4.CreateScale(ToGameAxes);
        return new RoomModel(
            name,
            lines.Items.SelectMany(new ModelReader(kit, placement).Read),
            shadeCrevices,
            lines.Position
        );
    }

    public CompiledAsset Compile(string folder) =>
        CompiledAsset.Of<Mesh>($"{folder}/{name}", writer => Model.Write(writer, Parts, Mesh.Bounds, shadeCrevices));

    private MeshData Checked(MeshData mesh)
    {
        if (mesh.Triangles is [])
            throw origin.Error($"The model '{name}' is missing: it has no shapes.");
        if (mesh.Vertices.Length > MeshData.MaxVertices)
            throw origin.Error($"'{name}' has {mesh.Vertices.Length} vertices; the most is {MeshData.MaxVertices}.");
        if (!mesh.Vertices.All(point => Vector3.LessThanAll(Vector3.Abs(point), new Vector3(Model.Reach))))
            throw origin.Error($"'{name}' has a broken shape, or one more than {Model.Reach} m from its origin.");
        return mesh;
    }
}
