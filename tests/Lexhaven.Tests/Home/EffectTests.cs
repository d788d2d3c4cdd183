/*
 * Runs visual effects in a bare engine, without the game: flights along curves, ambient occlusion,
 * drawing only what is on screen, and sparkles. Each test builds its nodes, lets the engine run
 * for a given time and then checks positions, active states or rendered pixels. The waits lie
 * close to either side of the moment at which something should change.
 */
namespace Lexhaven.Tests.Home;

public sealed class EffectTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_flight_waits_curves_arrives_and_then_calls_back_every_frame()
    {
        // The flight sets only x and y: the node leaves (9, 9) for the start point but keeps its
        // depth of 3.
        var node = new Node("Spark") { LocalPosition = new(9, 9, 3) };
        var calls = 0;
        node.Add<FlyTransformEffect>()
            .InitData(new(0, 0), new(0, 4), new(4, 4), duration: 1, delay: 0.5f, () => calls++);

        engine.Wait(0.45);
        Assert.Equal(new Vector3(0, 0, 3), node.Position);
        engine.Wait(0.57);
        // After 1.02 seconds, 0.5 of them delay, the flight is about halfway. The curve there is a
        // quarter of the start, half of the control point and a quarter of the end: (1, 3).
        Assert.True(Vector3.Distance(new(1, 3, 3), node.Position) < 0.25f);
        engine.WaitUntil(() => calls > 0, seconds: 0.6);
        Assert.True(Vector3.Distance(new(4, 4, 3), node.Position) < 0.001f);
        engine.Frames(3);
        // One call on arrival and one in each of the three frames after it.
        Assert.Equal(4, calls);
    }

    [Fact]
    public void A_generated_curve_skips_the_origin_and_repeats_and_is_followed_to_its_end()
    {
        // Two steps sample the start, the middle and the end. The middle is the origin here and is
        // left out.
        Assert.Equal(
            [-Vector3.UnitX, Vector3.UnitX],
            FlyTransformEffect.GenerateBezierPoints([-Vector3.UnitX, default, Vector3.UnitX], steps: 2)
        );
        // All samples coincide, so one point remains.
        Assert.Single(FlyTransformEffect.GenerateBezierPoints([Vector3.One, Vector3.One], steps: 4));

        var (node, arrived) = (new Node("Spark"), false);
        FlyTransformEffect.DoBezier(node, Vector3.One, new(5, 6, 7), duration: 0.5f, () => arrived = true);
        engine.WaitUntil(() => arrived, seconds: 0.6);
        Assert.Equal(new Vector3(5, 6, 7), node.Position);
    }

    [Theory]
    [InlineData(SampleCount.Low, false, "")]
    [InlineData(SampleCount.Medium, true, "_RANGE_CHECK _SAMPLE_MEDIUM")]
    [InlineData(SampleCount.Overkill, false, "_SAMPLE_OVERKILL")]
    public void Ambient_occlusion_darkens_a_crease_and_leaves_a_flat_face_alone(
        SampleCount count,
        bool rangeCheck,
        string keywords
    )
    {
        var camera = new Node("Camera") { LocalPosition = new(0, 0, -20) }.Add(
            new Camera { Passes = CameraPasses.Depth }
        );
        // Two faces that meet at x = 0 and come towards the camera at their outer edges, like an
        // open book. The vertices along the fold are doubled so that each face keeps its own
        // normal.
        var crease = new MeshData(
            [
                new(-2, -2, -2),
                new(-2, 2, -2),
                new(0, 2, 0),
                new(0, -2, 0),
                new(0, -2, 0),
                new(0, 2, 0),
                new(2, 2, -2),
                new(2, -2, -2),
            ],
            [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7]
        )
        {
            Normals = [.. Enumerable.Range(0, 8).Select(i => Vector3.Normalize(new Vector3(i < 4 ? 1 : -1, 0, -1)))],
        };
        new Node("Crease").Add(new MeshRenderer { Mesh = new Mesh { Data = crease } });
        // Rendered before the effect is added, as the measure for both pixels.
        var plain = engine.Render();

        var effect = camera.Node.Add(
            new FastAO
            {
                _shader = BuiltIn.Load<TextAsset>("shaders/ambient-occlusion"),
                sampleCount = count,
                rangeCheck = rangeCheck,
            }
        );
        var shaded = engine.Render();

        // The effect adds the pass it needs and keeps the one that was already asked for.
        Assert.Equal(CameraPasses.Depth | CameraPasses.DepthAndNormals, camera.Passes);
        Assert.Equal(keywords, string.Join(' ', effect.Prepare()!.Keywords));
        // This pixel lies by the fold and has to get darker; the one at 500 lies out on a face and
        // may change by no more than 0.01.
        Assert.True(shaded[377, 834].G < plain[377, 834].G - 0.03f);
        Assert.Equal(plain[500, 834].G, shaded[500, 834].G, 0.01f);
    }

    [Fact]
    public void An_item_is_drawn_only_on_screen_unless_forced_for_five_seconds()
    {
        // Inactive at first, so that the child and both components are in place when the item is
        // switched on. At x = 5 it is off screen.
        var item = new Node("Item") { Active = false, LocalPosition = new(5, 0, 0) };
        var drawn = new Node("RenderNode", item);
        item.Add<TouchBox>();
        var culling = item.Add<UIRenderVisible>();
        item.Active = true;
        engine.Frames(4);
        Assert.False(drawn.Active);

        culling.ForceActive();
        // Forced drawing lasts 5 seconds: still on at 4.9, off again at 5.2.
        engine.Wait(4.9);
        Assert.True(drawn.Active);
        engine.Wait(0.3);
        Assert.False(drawn.Active);

        item.LocalPosition = new Vector3(4, 0, 0);
        engine.Frame();
        Assert.True(drawn.Active);
    }

    [Fact]
    public void Sparkles_clear_up_after_themselves_and_play_again()
    {
        var burst = new Node("Burst") { Active = false }.Add(new SparkleBurst { Count = 5 });
        // The loop never switches the node off, so the second round relies on the burst being
        // ready to start again.
        for (var time = 0; time < 2; time++)
        {
            burst.Node.Active = true;
            engine.Wait(0.3);
            // Counts the stars in mid-burst; 0.6 seconds later they must be gone as nodes, not
            // just shrunk to nothing.
            Assert.Equal(5, MeshRenderer.All.Count(star => star.Node.LocalScale.X > 0));
            engine.Wait(0.6);
            Assert.Empty(burst.Node.Children);
        }
    }
}
