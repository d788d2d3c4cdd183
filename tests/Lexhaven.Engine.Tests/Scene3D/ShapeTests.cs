/*
 * Checks that meshes built from shape descriptions are closed solids and survive being stored. The
 * first test builds each entry of Solids plain and mirrored, then compares the enclosed volume
 * with one worked out by hand. The second writes two shelves to memory, reads them back and looks
 * at the colours in and outside the gap between them.
 */
namespace Lexhaven.Engine.Tests;

public sealed class ShapeTests
{
    /// <summary>
    /// The volumes come from plain geometry: the ball is 4/3 π × 1 × 0.5 × 1 = 2.094, the cone π ×
    /// 3 / 3 = 3.142, and the L a 2 by 2 square less one corner, 3. Rounded shapes lie slightly
    /// below their sharp volume.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["box"] = (new(ShapeKind.Box, new(1, 2, 3)), 6),
        ["rounded box"] = (new(ShapeKind.Box, new(2, 2, 2)) { Round = 0.2f }, 7.8f),
        ["cushion"] = (new(ShapeKind.Cushion, new(1, 0.2f, 1)) { Round = 0.06f }, 0.19f),
        ["ball"] = (new(ShapeKind.Ball, new(2, 1, 2)), 2.094f),
        ["cone"] = (new(ShapeKind.Cylinder, new(2, 3, 0)) { Taper = 0 }, 3.142f),
        ["lathe"] = (
            new(ShapeKind.Lathe, default) { Points = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)] },
            3.142f
        ),
        ["clockwise L"] = (
            new(ShapeKind.Extrusion, new(1))
            {
                Points = [new(0, 0, 0), new(0, 2, 0), new(1, 2, 0), new(1, 1, 0), new(2, 1, 0), new(2, 0, 0)],
                Round = 0.03f,
            },
            3
        ),
        ["tube"] = (
            new(ShapeKind.Tube, new(0.2f)) { Points = [new(0, 0, 0), new(0, 5, 0), new(0, 10, 0)], Smooth = true },
            0.31f
        ),
    };

    /// <summary>
    /// Only the name is passed to the test, which looks the shape up again.
    /// </summary>
    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    // A hole, or a triangle that faces inwards, changes the signed volume; the more so away from the origin.
    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outwards_even_when_mirrored(string name)
    {
        var (shape, volume) = Solids[name];
        // A scale of -1 reverses the winding of each triangle, so the mesher has to turn them back
        // or the volume comes out negative.
        foreach (var flip in (float[])[1, -1])
        {
            var mesh = ModelMesher.Build(
                [Part(shape, Matrix4x4.CreateScale(flip, 1, 1) * Matrix4x4.CreateTranslation(3, 4, 5))],
                isShaded: true
            );
            var corners = mesh.Triangles.Select(index => mesh.Vertices[index]).Chunk(3);

            // Each triangle and the origin span a tetrahedron with a signed volume of a · (b × c)
            // / 6. The 6 % margin leaves room for flat facets on curved shapes.
            Assert.Equal(volume, corners.Sum(c => Vector3.Dot(c[0], Vector3.Cross(c[1], c[2]))) / 6, volume * 0.06f);
            Assert.All(mesh.Normals, normal => Assert.Equal(1, normal.Length(), 0.001f));
        }
    }

    [Fact]
    public void A_stored_model_comes_back_with_its_crevices_shaded()
    {
        var slab = new Shape(ShapeKind.Box, new(1, 0.05f, 1));
        ModelPart[] shelves = [Part(slab, Matrix4x4.Identity), Part(slab, Matrix4x4.CreateTranslation(0, 0.2f, 0))];
        var built = ModelMesher.Build(shelves, isShaded: true);
        var stream = new MemoryStream();
        Model.Write(new BinaryWriter(stream), shelves, built.Bounds, shadeCrevices: true);

        var mesh = Model.Read(new BinaryReader(new MemoryStream(stream.ToArray())), "shelves").Data;

        // Indices must match exactly, while positions may differ by less than 0.001.
        Assert.Equal(built.Triangles, mesh.Triangles);
        Assert.All(
            built.Vertices.Zip(mesh.Vertices),
            pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.001f)
        );
        // The upper slab ends at 0.2 + 0.025 = 0.225, so the vertex nearest 0.25 is on its open
        // top and stays white. The one nearest 0.05 is on the lower slab, facing the gap, and must
        // be darker.
        Assert.Equal(Vector4.One, ColorNear(0.25f));
        Assert.True(ColorNear(0.05f).Y < 0.8f);

        Vector4 ColorNear(float height) =>
            mesh.Colors[mesh.Vertices.Index().MinBy(v => Vector3.Distance(v.Item, Vector3.UnitY * height)).Index];
    }

    private static ModelPart Part(Shape shape, Matrix4x4 placement) =>
        new(shape, placement, Vector4.One, Vector4.One, Unlit: false);
}
