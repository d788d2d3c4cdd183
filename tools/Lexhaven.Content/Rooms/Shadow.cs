/*
 * Draws a model's shadow as seen along the direction in which it is cast. Of picks the shadows by
 * the kind of slot, and Cast makes each one: it turns the mesh into the axes of a projection box,
 * rasterizes the triangles as darkness, blurs that and stores it as the alpha of a tinted picture.
 * RoomTemplates writes the box as a decal, and Subject uses BoxToModel to lay the same shadow on a
 * mesh.
 */
namespace Lexhaven.Content;

/// <summary>A soft picture of a model's shadow, and the box that projects it, around the model's origin.</summary>
internal sealed record Shadow(string Name, Vector3 Center, Vector3 Angles, Vector3 Size, Pixmap Picture)
{
    private const int Side = 64;
    private static readonly Color Tint = Color.Parse("#47222F");

    /// <summary>
    /// The box is scaled along its own axes first, then turned, then moved. Another order would
    /// skew or misplace it.
    /// </summary>
    public Matrix4x4 BoxToModel =>
        Matrix4x4.CreateScale(Size)
        * Matrix4x4.CreateFromQuaternion(Engine.Angles.ToRotation(Angles))
        * Matrix4x4.CreateTranslation(Center);

    /// <summary>
    /// The contact shadow fades with height: 0.55 at the floor, 0.275 at a height of 0.55 and
    /// nothing from 1.1 up. The sun's starts at 0.24 and loses 0.05 per unit.
    /// </summary>
    public static IEnumerable<Shadow> Of(RoomModel model, Slot slot) =>
        slot.Kind switch
        {
            SlotKind.Standing =>
            [
                Cast(
                    model,
                    "contact",
                    new Vector3(90, 0, 0),
                    blur: 0.2f,
                    reach: 0.1f,
                    point => 0.55f * Math.Max(1 - point.Y / 1.1f, 0)
                ),
                Cast(model, "sun", Lighting.SunAngles, blur: 0.13f, reach: 2.5f, point => 0.24f - 0.05f * point.Y),
            ],
            SlotKind.Hanging =>
            [
                Cast(model, "wall", new Vector3(28, 12 - slot.Turn, 0), blur: 0.08f, reach: 0.4f, _ => 0.3f),
            ],
            _ => [],
        };

    /// <param name="blur">The width of its soft edge.</param>
    /// <param name="reach">How far it falls beyond the model.</param>
    private static Shadow Cast(
        RoomModel model,
        string kind,
        Vector3 angles,
        float blur,
        float reach,
        Func<Vector3, float> darknessAt
    )
    {
        var rotation = Engine.Angles.ToRotation(angles);
        // In these axes X and Y span the picture, and Z runs the way the shadow falls.
        var seen = Array.ConvertAll(
            model.Mesh.Vertices,
            point => Vector3.Transform(point, Quaternion.Inverse(rotation))
        );
        var tight = Bounds.Around([.. model.SolidIndices.Select(index => seen[index])]);
        // The margin is wider than the blur, or the soft edge would be cut off at the picture's
        // border. The reach extends just the far side.
        var box = new Bounds(
            tight.Min - new Vector3(blur * 1.2f, blur * 1.2f, 0),
            tight.Max + new Vector3(blur * 1.2f, blur * 1.2f, reach)
        );

        var darkness = new float[Side * Side];
        foreach (var corners in model.SolidIndices.Chunk(3))
        {
            var texels = Array.ConvertAll(corners, index => ((seen[index] - box.Min) / box.Size).XY() * Side);
            var dark = new Vector3(Array.ConvertAll(corners, index => darknessAt(model.Mesh.Vertices[index])));
            // Keeps the darkest value instead of adding up, so overlapping triangles don't deepen
            // the shadow. Starting from zero also keeps negative darkness out.
            Raster.Fill(
                texels[0],
                texels[1],
                texels[2],
                Side,
                Side,
                (at, weights) => darkness[at] = Math.Max(darkness[at], Vector3.Dot(weights, dark))
            );
        }
        // The first call blurs along X and the second along Y, so each needs the radius of its own
        // axis. A box 2 wide with a blur of 0.2 gives 0.2 / 2 * 64 = 6.4 texels.
        darkness = Blur(Blur(darkness, blur / box.Size.X * Side), blur / box.Size.Y * Side);

        var picture = new Pixmap(Side, Side);
        for (var i = 0; i < darkness.Length; i++)
            picture[i % Side, i / Side] = Tint with { A = darkness[i] };
        // The centre was measured in the turned axes, so it is rotated back to the model's, while
        // the size stays along the box.
        return new Shadow($"{model.Name}_{kind}", Vector3.Transform(box.Center, rotation), angles, box.Size, picture);
    }

    /// <summary>Blurs the rows and swaps them with the columns, so that twice blurs both ways.</summary>
    private static float[] Blur(float[] values, float radius)
    {
        // A radius of 1.5 gives a span of 1 and the weights 1, 2 and 1 out of 4. Below 1 the span
        // is 0 and the values are only transposed.
        var span = (int)radius;
        float[] weights =
        [
            .. Enumerable.Range(-span, 2 * span + 1).Select(offset => 1 + float.CosPi(offset / (span + 1f))),
        ];
        var total = weights.Sum();
        var blurred = new float[values.Length];
        // Texels beyond the border count as zero, since the total still includes their weights.
        // Writing to x * Side + y makes the swap.
        for (var y = 0; y < Side; y++)
        for (var x = 0; x < Side; x++)
        for (var from = Math.Max(x - span, 0); from <= Math.Min(x + span, Side - 1); from++)
            blurred[x * Side + y] += values[y * Side + from] * weights[from - x + span] / total;
        return blurred;
    }
}
