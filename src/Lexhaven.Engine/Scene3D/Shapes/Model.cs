namespace Lexhaven.Engine;

/// <summary>
/// A mesh stored as the shapes it is made of. Its triangles are worked out when they are first asked for, which a run
/// without a window hardly ever does; its shapes are read at once, so that damage shows where its bundle is read.
/// </summary>
public sealed class Model : Mesh
{
    // Placements are kept in 16 bits: a quarter of a millimetre, up to eight metres either way.
    public const float Reach = 8;
    private const float PlacementStep = Reach / short.MaxValue;

    private readonly Lazy<MeshData> data;

    private Model(Bounds bounds, Func<MeshData> build) => (Bounds, data) = (bounds, new Lazy<MeshData>(build));

    public override MeshData Data
    {
        get => data.Value;
        set => throw new InvalidOperationException($"The model {Name} is shared and cannot be changed.");
    }

    public override Bounds Bounds { get; }

    /// <param name="shadeCrevices">Whether to bake in the shade that the parts give each other.</param>
    public static MeshData Build(IEnumerable<ModelPart> parts, bool shadeCrevices)
    {
        var mesh = ModelMesher.Build(parts, shadeCrevices);
        if (shadeCrevices)
            CreviceShade.Bake(mesh);
        return mesh;
    }

    public static void Write(BinaryWriter writer, IReadOnlyList<ModelPart> parts, Bounds bounds, bool shadeCrevices)
    {
        List<Shape> shapes = [.. parts.Select(part => part.Shape).Distinct()];
        Write(writer, bounds.Min);
        Write(writer, bounds.Max);
        writer.Write(shadeCrevices);
        writer.WriteList(shapes, shape => Write(writer, shape));
        writer.WriteList(parts, part => Write(writer, part, shapes.IndexOf(part.Shape)));
    }

    public static Model Read(BinaryReader reader, string name)
    {
        var bounds = new Bounds(reader.ReadVector3(), reader.ReadVector3());
        var shadeCrevices = reader.ReadBoolean();
        var parts = ReadParts(reader);
        if (reader.BaseStream.Position != reader.BaseStream.Length)
            throw new InvalidDataException("The model is longer than its parts.");
        Model? model = null;
        model = new Model(bounds, () => BuildOrNothing(model!, parts, shadeCrevices)) { Name = name };
        return model;
    }

    // Shapes that read yet make no mesh are drawn as nothing, not as a failure of the frame that first draws them.
    private static MeshData BuildOrNothing(Model model, List<ModelPart> parts, bool shadeCrevices)
    {
        try
        {
            return Build(parts, shadeCrevices);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error($"The model {model.Name} makes no mesh: {failure.Message}");
            return MeshData.Empty;
        }
    }

    private static void Write(BinaryWriter writer, Vector3 vector) => writer.WriteFloats(vector.X, vector.Y, vector.Z);

    private static void Write(BinaryWriter writer, Shape shape)
    {
        writer.Write((byte)shape.Kind);
        Write(writer, shape.Size);
        writer.WriteFloats(shape.Round, shape.Taper);
        writer.WriteList(shape.Points, point => Write(writer, point));
        writer.Write(shape.Smooth);
        writer.Write(shape.Closed);
    }

    private static void Write(BinaryWriter writer, ModelPart part, int shapeIndex)
    {
        writer.Write7BitEncodedInt(shapeIndex);
        for (var i = 0; i < 12; i++)
            writer.Write((short)MathF.Round(part.Placement[i / 3, i % 3] / PlacementStep));
        for (var i = 0; i < 8; i++)
            writer.Write((byte)MathF.Round((i < 4 ? part.Foot : part.Head)[i % 4] * byte.MaxValue));
        writer.Write(part.Unlit);
    }

    private static List<ModelPart> ReadParts(BinaryReader reader)
    {
        var shapes = reader.ReadList(() =>
            new Shape((ShapeKind)reader.ReadByte(), reader.ReadVector3())
            {
                Round = reader.ReadSingle(),
                Taper = reader.ReadSingle(),
                Points = [.. reader.ReadList(reader.ReadVector3)],
                Smooth = reader.ReadBoolean(),
                Closed = reader.ReadBoolean(),
            }
        );
        return reader.ReadList(() =>
            new ModelPart(shapes[reader.Read7BitEncodedInt()], Placement(), Paint(), Paint(), reader.ReadBoolean())
        );

        Vector4 Paint() =>
            new Vector4(reader.ReadByte(), reader.ReadByte(), reader.ReadByte(), reader.ReadByte()) / byte.MaxValue;

        Matrix4x4 Placement()
        {
            var matrix = Matrix4x4.Identity;
            for (var i = 0; i < 12; i++)
                matrix[i / 3, i % 3] = reader.ReadInt16() * PlacementStep;
            return matrix;
        }
    }
}
