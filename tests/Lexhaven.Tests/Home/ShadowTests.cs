/*
 * Checks how a decal builds the mesh of a furniture shadow from the surfaces inside its box. The
 * constructor sets up one shadow under a sofa, and Ground puts square surfaces under a
 * neighbouring rug in the same slots node. SetShadow only starts the work, so the tests run a few
 * engine frames before they read the mesh. One test drives the stepwise renderer directly, with a
 * clock that makes each step run out of time.
 */
using DecalSystem;

namespace Lexhaven.Tests.Home;

public sealed class ShadowTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Node slots;
    private readonly Decal decal;

    // A box two metres wide and one deep, looking down from the height of one metre.
    public ShadowTests()
    {
        slots = new Node("Trigger");
        var holder = new Node("Decal", new Node("Sofa", slots));
        decal = new Node("Shadow", holder)
        {
            LocalPosition = new(0, 0.5f, 0),
            LocalAngles = new(90, 0, 0),
            LocalScale = new(2, 2, 1),
        }.Add<Decal>();
        decal.Material = new Material();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_shadow_is_cut_to_its_box_lifted_and_mapped_to_its_sprite()
    {
        var texture = new Texture
        {
            Width = 100,
            Height = 200,
            Encoded = default,
        };
        decal.Sprite = new Sprite
        {
            Texture = texture,
            Region = new Rect(50, 0, 50, 50),
            Size = default,
        };
        Ground(height: 0.1f);

        decal.SetShadow();
        engine.Frames(3);

        // The six metre square is cut to the box, from -1 to 1 on both axes, and lies 0.009 above
        // the ground's 0.1.
        var bounds = decal.MeshRenderer.Bounds;
        Assert.True(
            Vector3.Distance(new Vector3(-1, 0.109f, -1), bounds.Min)
                + Vector3.Distance(new Vector3(1, 0.109f, 1), bounds.Max)
                < 0.001f
        );
        // The region is the right half of the texture and the first 50 of its 200 rows. Rows count
        // from the top but v from the bottom, so u runs from 0.5 to 1 and v from 1 - 50/200 = 0.75
        // to 1.
        var uvs = decal.MeshFilter.Mesh!.Data.Uvs;
        Assert.True(
            Vector2.Distance(new(0.5f, 0.75f), uvs.Aggregate(Vector2.Min))
                + Vector2.Distance(Vector2.One, uvs.Aggregate(Vector2.Max))
                < 0.001f
        );
        Assert.Same(decal.Material, decal.MeshRenderer.Material);
    }

    [Theory]
    [InlineData("ahead", true)]
    [InlineData("behind", false)]
    [InlineData("floor behind", true)]
    [InlineData("outside", false)]
    [InlineData("own mesh", false)]
    [InlineData("masked", false)]
    [InlineData("another shadow", false)]
    [InlineData("facing away", false)]
    [InlineData("too steep", false)]
    public void Only_surfaces_that_face_it_inside_its_box_receive_it(string surface, bool receives)
    {
        // The box reaches from height 0 to 1 with the decal at 0.5. So 0.8 is inside the box but
        // behind the decal, where only the floor layer receives, and -0.1 is below the box.
        var ground = Ground(
            surface.EndsWith("behind") ? 0.8f
            : surface == "outside" ? -0.1f
            : 0.1f
        );
        ground.Layer = surface == "floor behind" ? Layers.Floor : Layers.Default;
        ground.LocalAngles = new Vector3(
            surface == "facing away" ? 180
                : surface == "too steep" ? 50
                : 0,
            0,
            0
        );
        decal.MaxAngle = 45;
        decal.m_Target = surface == "own mesh" ? ground : null;
        decal.LayerMask = surface == "masked" ? Layers.MaskOf(Layers.Floor) : Layers.Everything;
        if (surface == "another shadow")
            ground.Add<Decal>();

        decal.SetShadow();
        engine.Frames(3);

        Assert.Equal(receives, decal.MeshFilter.Mesh!.Data.Triangles.Length > 0);
    }

    [Fact]
    public void Placing_an_item_rebuilds_the_shadows_that_now_fall_on_it()
    {
        decal.SetShadow();
        engine.Frames(3);
        var rug = Ground(height: 0.1f).Parent!;

        // Only the rug's own shadow is set here. The first decal is not asked again, yet must pick
        // up the new surface.
        new Node("Shadow", new Node("Decal", rug)).Add<Decal>().SetShadow();
        engine.Frames(3);

        Assert.NotEmpty(decal.MeshFilter.Mesh!.Data.Triangles);
    }

    [Fact]
    public void However_slow_the_machine_the_shadow_is_finished_a_triangle_at_a_time()
    {
        for (var i = 0; i < 30; i++)
            Ground(height: 0.1f);
        // Thirty squares of two triangles make the sixty. Fifty and then ten single ones take 11
        // frames, and two phases 22. Take(100) ends the count if the build never finishes.
        var build = new StepwiseDecalRenderer(decal, new CrawlingClock());

        // Each phase takes fifty of the sixty triangles in its first frame, and one in each after that.
        Assert.Equal(22, build.Steps().Take(100).Count());
        Assert.Equal(DecalRenderStatus.Complete, build.m_Status);
    }

    private Node Ground(float height)
    {
        // The corners are wound so that the normal points up, towards a shadow that looks down.
        // Even shifted by 0.3, the square covers the whole box.
        var square = new MeshData([new(-3, 0, -3), new(-3, 0, 3), new(3, 0, 3), new(3, 0, -3)], [0, 1, 2, 0, 2, 3]);
        var node = new Node("Mesh", new Node("Rug", slots)) { LocalPosition = new(0.3f, height, 0) };
        node.Add(new MeshRenderer { Mesh = new Mesh { Data = square } });
        return node;
    }

    private sealed class CrawlingClock : TimeProvider
    {
        private long readings;

        /// <summary>
        /// Each reading is ten seconds after the last, so whatever is timed between two readings
        /// seems to take at least that long.
        /// </summary>
        public override long GetTimestamp() => ++readings * 10 * TimestampFrequency;
    }
}
