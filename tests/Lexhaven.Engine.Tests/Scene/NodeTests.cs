/*
 * Checks how nodes form a tree, pass hooks to their components and give way when a scene loads. A
 * test builds a small tree, moves the engine on by frames or seconds, then compares node state or
 * the Calls list of a Recorder with what it expects. xUnit makes a new instance of the class for
 * each test, so the engine field is set before any node is built, and Dispose ends that engine
 * afterwards.
 */
namespace Lexhaven.Engine.Tests.Scene;

public sealed class NodeTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A path starts at the searched node, steps through direct children and may climb with "..".
    /// Here a holds b and d, and b holds c, so "b/../d" goes down, up and down again to a/d, while
    /// "c" finds nothing because it is a grandchild.
    /// </summary>
    [Theory]
    [InlineData("b/c", "a/b/c")]
    [InlineData("/b/c/", "a/b/c")]
    [InlineData("b/../d", "a/d")]
    [InlineData("", "a")]
    [InlineData("c", null)]
    [InlineData("../x", null)]
    public void Paths_reach_inactive_nodes_too(string path, string? expected)
    {
        var a = new Node("a");
        _ = new Node("c", new Node("b", a) { Active = false });
        _ = new Node("d", a);

        Assert.Equal(expected, a.Find(path)?.Path);
    }

    /// <summary>
    /// Find answers null for a missing node, whereas the indexer throws and also logs, so a
    /// swallowed exception still leaves a trace.
    /// </summary>
    [Fact]
    public void A_required_node_that_is_missing_is_logged_even_if_the_caller_catches()
    {
        engine.Log.Expect("no node 'nowhere'");

        Assert.Throws<KeyNotFoundException>(() => new Node("a")["nowhere"]);
    }

    [Fact]
    public void A_component_wakes_with_its_node_and_lasts_to_the_end_of_the_frame_that_destroys_it()
    {
        var parent = new Node("parent") { Active = false };
        var recorder = new Node("child", parent).Add<Recorder>();
        engine.Frame();
        Assert.Empty(recorder.Calls);

        parent.Active = true;
        // Destroy is called from inside the update hook, yet "late" still follows because the node
        // goes only when that frame ends. The second frame would expose any hook that came after
        // the teardown.
        recorder.Updating = parent.Destroy;
        engine.Frames(2);

        Assert.Equal(["created", "enable", "first", "update", "late", "disable", "teardown"], recorder.Calls);
        Assert.False(recorder || recorder.Node);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_failing_hook_ends_only_itself()
    {
        engine.Log.Expect("boom");
        var failing = new Node("a").Add(new Recorder { Updating = () => throw new InvalidOperationException("boom") });
        var other = new Node("b").Add<Recorder>();

        engine.Frame();

        // Recorder notes "update" before it calls Updating, so equal lists mean that the late hook
        // still reached the component that threw.
        Assert.Equal(other.Calls, failing.Calls);
    }

    [Fact]
    public void Pause_focus_and_quit_reach_a_component_once_for_each_change()
    {
        var recorder = new Node("a").Add<Recorder>();
        engine.Frame();
        recorder.Calls.Clear();

        // Paused and covered are two reasons for one state: the first to come pauses, and only the
        // end of the last resumes. These four calls therefore give one "pause" and one "resume".
        engine.Runtime.SetPaused(true);
        engine.Runtime.SetCovered(true);
        engine.Runtime.SetPaused(false);
        engine.Runtime.SetCovered(false);
        engine.Runtime.SetFocus(false);
        engine.Runtime.SetFocus(true);
        engine.Runtime.Quit();

        Assert.Equal(["pause", "resume", "blur", "focus", "quit"], recorder.Calls);
    }

    [Fact]
    public void Fixed_steps_do_not_drift()
    {
        var recorder = new Node("a").Add<Recorder>();

        // 30,000 steps in 600 seconds are 50 a second. The exact count fails if rounding gains or
        // loses a single step.
        engine.Wait(600);

        Assert.Equal(30_000, recorder.FixedSteps);
    }

    [Fact]
    public void A_clone_refers_into_itself_and_shares_what_lies_outside()
    {
        var (root, outside) = (new Node("root"), new Node("outside"));
        var inner = new Node("inner", root) { Active = false, Offset = new(3, 4) };
        root.Add(new Recorder { Target = inner, Others = [inner, outside] });

        var clone = root.Clone();

        Assert.Equal("root(Clone)", clone.Name);
        Assert.Equal((false, new Vector2(3, 4)), (clone["inner"].Active, clone["inner"].Offset));
        Assert.Same(clone["inner"], clone.Get<Recorder>().Target);
        Assert.Equal([clone["inner"], outside], clone.Get<Recorder>().Others);
        // The original list must stay as it was, which fails if the clone shares the list and
        // redirects its entries in place.
        Assert.Equal([inner, outside], root.Get<Recorder>().Others);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_as_it_grows_and_turns()
    {
        var parent = new Node("parent") { Size = new(100, 100) };
        var strip = new Node("strip", parent)
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(1, 1),
            SizeOffset = new(-20, 10),
        };
        Assert.Equal(new Vector3(0, 50, 0), strip.Position);

        parent.Size = new(200, 300);
        parent.LocalAngles = new(0, 0, 90);

        // The width is 200 - 20 = 180, and the height is 10 because both anchors lie on the top
        // edge. That edge is 150 above the centre, and a quarter turn carries it to x = -150.
        Assert.Equal(new Vector2(180, 10), strip.Size);
        Assert.Equal(0, Vector3.Distance(new(-150, 0, 0), strip.Position), 0.001);
    }

    [Fact]
    public void A_node_can_change_parents_without_moving()
    {
        var node = new Node("node") { LocalPosition = new(1, 2, 3), LocalAngles = new(20, 40, -70) };
        var parent = new Node("parent")
        {
            LocalPosition = new(5, 0, 0),
            LocalAngles = new(-30, 100, 10),
            LocalScale = new(2),
        };
        // An off-centre point depends on position, rotation and scale together, so one comparison
        // covers all three.
        var corner = node.ToWorld(new(1, 2, 3));

        node.SetParent(parent, keepWorldPose: true);

        Assert.Equal(0, Vector3.Distance(corner, node.ToWorld(new(1, 2, 3))), 0.001);
    }

    [Fact]
    public void A_scene_waits_while_held_back_then_replaces_all_but_the_kept_nodes()
    {
        var scene = Node.Prototype("scene");
        new Node("arrival", scene).Add<Recorder>();
        Scenes.Source = _ => scene;
        new Node("kept").KeepAcrossScenes();
        _ = new Node("dropped");

        var loading = Scenes.LoadInBackground("next");
        loading.AllowActivation = false;
        engine.Frames(5);
        Assert.Equal((0.9f, ""), (loading.Progress, Scenes.CurrentName));

        loading.AllowActivation = true;
        engine.Frame();
        // The children of the loaded prototype become roots, not the prototype itself, and they
        // come after the kept node.
        Assert.Equal(["kept", "arrival"], Scenes.Roots.Select(root => root.Name));
        Assert.True(Scenes.Send("arrival", nameof(Recorder.Hear), "hello"));
        Assert.Equal("hello", Scenes.Roots[1].Get<Recorder>().Calls[^1]);
    }
}
