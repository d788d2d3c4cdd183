/*
 * Tests the Animator on small nodes written as YAML: its tracks, states, parameters, callbacks and
 * events. Time moves on only when a test asks for it through Frame, Frames, Wait or RunFrame, and
 * the frame length can be chosen, so values at a given moment can be calculated. Many tests share
 * the two stock clips in Clips, whose linear keys make a quarter of a second worth a quarter of
 * the way.
 */
namespace Lexhaven.Tests.Content;

public sealed class AnimatorTests
{
    /// <summary>
    /// One round of either clip lasts 1 second: grow scales from 0 to 1 and stops, drift moves 100
    /// to the right and starts over.
    /// </summary>
    private static readonly (string, string) Clips = (
        "skin/clips.yaml",
        """
        grow: { scale: { 0: 0, 1 linear: 1 } }
        drift: { loop: true, move: { 0: [0, 0], 1 linear: [100, 0] } }
        """
    );

    [Fact]
    public void Tracks_of_every_kind_reach_their_nodes()
    {
        // Half way through, move, turn and scale build on the node's own values: 5 + 10 = 15, 10 +
        // 360 = 370 and 2 × 0.25 = 0.5, as in-quad squares the half. The sprite is "two" between
        // 0.4 and 0.6. The tracks find the node by its written key /Part although its name is
        // Renamed.
        using var content = TestContent.Running(
            """
            Animator:
              all:
                /Part:
                  move: { 0: [0, 0], 1 linear: [20, 0] }
                  turn: { ease: linear, 0: 0, 1: 720 }
                  scale: { 0: 0, 1 in-quad: 1 }
                  size: [8, 9]
                  opacity: { 0: 1, 1: 0 }
                  color: { 0: "#000000", 1: red }
                  sprite: { 0: a/one, 0.4: a/two, 0.6: a/one }
                  active: { 0: true, 0.75: false }
                  Probe.Level: { 0: 2, 1: 4 }
            /Part: { name: Renamed, at: [5, 5], rotation: 10, scale: 2, Image: , Probe: }
            """,
            ("art/a/one.svg", TestContent.Square),
            ("art/a/two.svg", TestContent.Square)
        );
        var part = content.Instantiate()["Renamed"];

        content.Wait(0.5, frameSeconds: 0.25);

        Assert.Equal((new Vector2(15, 5), 370f, 0.5f), (part.Offset, part.LocalAngles.Z, part.LocalScale.X));
        Assert.Equal((new Vector2(8, 9), "two", true), (part.Size, part.Get<Image>().Sprite!.Name, part.Active));
        Assert.Equal(0.5, part.Get<Group>().Alpha, precision: 3);
        Assert.Equal(0.5, part.Get<Image>().Color.R, precision: 3);
        Assert.Equal(3, part.Get<Probe>().Level, precision: 3);
        // This brings the time to 0.8, past the key at 0.75 that hides the node.
        content.Wait(0.3);
        Assert.False(part.Active);
    }

    [Fact]
    public void Stock_clips_are_delayed_staggered_and_counted_in_the_length()
    {
        // At speed 2 grow takes 0.5 seconds, and the three children start at 0.25, 0.5 and 0.75.
        // At 0.75 they have therefore run 0.5, 0.25 and 0 seconds. The last one ends at 0.75 + 0.5
        // = 1.25, which is the length of the state.
        using var content = TestContent.Running(
            "Animator: { in: { /*: { use: grow, speed: 2, delay: 0.25, stagger: 0.25 } } }\n/C${n}: { repeat: 3 }",
            Clips
        );
        var root = content.Instantiate();

        content.Wait(0.75, frameSeconds: 0.25);

        Assert.Equal([1, 0.5f, 0], root.Children.Select(child => child.LocalScale.X));
        Assert.Equal((1.25f, null), (root.Get<Animator>().LengthOf("in"), root.Get<Animator>().LengthOf("out")));
    }

    [Fact]
    public void A_state_leads_to_its_next_and_all_starts_over_when_shown_again()
    {
        using var content = TestContent.Running("Animator: { in: { use: grow, next: idle }, idle: drift }", Clips);
        var node = content.Instantiate();
        // The first key applies before any frame has run, so the node is not seen at full size for
        // a moment.
        Assert.Equal(0, node.LocalScale.X);

        // The first second belongs to grow. The remaining 1.25 seconds of drift are one full round
        // and a quarter, hence 25, while the scale stays where grow left it.
        content.Wait(2.25, frameSeconds: 0.25);
        Assert.Equal(("idle", 25f, 1f), (node.Get<Animator>().State, node.Offset.X, node.LocalScale.X));

        node.Active = false;
        node.Active = true;
        Assert.Equal(("in", 0f, 0f), (node.Get<Animator>().State, node.Offset.X, node.LocalScale.X));
    }

    [Fact]
    public void A_node_that_is_placed_meanwhile_moves_on_from_there()
    {
        using var content = TestContent.Running("Animator: { a: drift, still: }", Clips);
        var node = content.Instantiate();
        content.Frame(0.25);

        // The new place becomes the base to which the clip's whole offset is added. After 0.5
        // seconds that is 1000 + 50, and a state without movement gives back the 1000.
        node.Offset = new Vector2(1000, 0);
        content.Frame(0.25);
        Assert.Equal(1050, node.Offset.X);

        node.Get<Animator>().Play("still");
        Assert.Equal(1000, node.Offset.X);
    }

    [Fact]
    public void The_callback_comes_once_at_the_end_and_not_when_cut_short()
    {
        using var content = TestContent.Running("active: false\nAnimator: { default: , a: grow, b: drift }", Clips);
        var animator = content.Instantiate().Get<Animator>();
        List<string> ended = [];

        // Asked for on a hidden node, the state begins once the node is shown and takes the place
        // of the default state.
        animator.Play("a", () => ended.Add("asked while hidden"));
        animator.Node.Active = true;
        // The 1-second clip is still running after 59 frames and ends with the 60th.
        content.Frames(59);
        Assert.Empty(ended);
        content.Frame();
        Assert.False(animator.IsPlaying);

        // Playing "b" at once replaces "a", whose callback is then dropped. The loop goes on for
        // three rounds but calls back once. An unknown state is logged and still calls back, so a
        // caller waiting for it is not left hanging.
        animator.Play("a", () => ended.Add("cut short"));
        animator.Play("b", () => ended.Add("loop"));
        content.Wait(3);
        content.Log.Expect("no state 'c'");
        animator.Play("c", () => ended.Add("unknown"));

        Assert.Equal(["asked while hidden", "loop", "unknown"], ended);
    }

    [Fact]
    public void Parameters_hold_their_states_whichever_is_set_first()
    {
        using var content = TestContent.Running(
            "Animator: { tap: { when: Tap, use: grow }, select: { when: Select, use: drift }, idle: }",
            Clips
        );
        var animator = content.Instantiate().Get<Animator>();
        Assert.Equal("idle", animator.State);

        animator.SetBool("Select", true);
        animator.SetBool("Tap", true);
        // Tap is still set, so its state goes on. Setting Tap again must not restart it: the scale
        // stays at 0.25.
        animator.SetBool("Select", false);
        content.Frame(0.25);
        animator.SetBool("Tap", true);
        Assert.Equal(("tap", 0.25f), (animator.State, animator.Node.LocalScale.X));

        // With no parameter set, the state without a condition takes over, and the scale that grow
        // had changed returns to 1.
        animator.SetBool("Tap", false);
        Assert.Equal(("idle", 1f), (animator.State, animator.Node.LocalScale.X));
    }

    [Fact]
    public void A_flight_flows_through_its_keys_and_an_event_may_end_it()
    {
        using var content = TestContent.Running(
            "Animator:\nProbe:",
            (
                "builtin/Flight.anim.yaml",
                """
                fly:
                  when: Run
                  at: { ease: smooth, 0: [0, 0, 0], 1: [0, 0, 10], 2: [0, 0, 20] }
                  events: { 0: Mark, 1.9: Land, 1.95: Mark }
                """
            )
        );
        var camera = content.Instantiate();
        var animator = camera.Get<Animator>();
        animator.Controller = BuiltIn.Load<AnimationSet>("Flight");
        content.Wait(1);
        // The sole state waits for Run, so nothing plays for the first second.
        Assert.Null(animator.State);

        animator.SetBool("Run", true);
        content.Wait(1.1, frameSeconds: 0.1);
        // Shortly after the middle key the camera has already gone more than 1 further, so it
        // passes the key at speed. An ease that came to rest there would leave it closer to 10.
        Assert.InRange(camera.LocalPosition.Z, 11, 11.2);

        content.Frame(0.3);
        // The second of these frames runs from 1.7 to 2.0 and spans both Land and the second Mark.
        // Run is off afterwards and that Mark is not heard, yet the camera still reaches its last
        // key.
        content.Wait(0.6, frameSeconds: 0.3);
        Assert.Equal(["mark", "land"], camera.Get<Probe>().Heard[1..]);
        Assert.Equal(20, camera.LocalPosition.Z);
        Assert.False(animator.GetBool("Run"));
    }

    [Fact]
    public void Written_states_add_to_those_of_a_piece_and_a_single_clip_replaces_them()
    {
        // A mapping of states is merged with those of the piece, so More keeps "in" and gains
        // "out". A bare clip name replaces them all, so Other has no "in".
        using var content = TestContent.Running(
            "/More: { use: piece, Animator: { out: drift } }\n/Other: { use: piece, Animator: drift }",
            Clips,
            ("skin/pieces.yaml", "piece: { Animator: { in: grow } }")
        );

        var root = content.Instantiate();

        Assert.Equal(("in", true), (root.Get<Animator>("More").State, root.Get<Animator>("More").Has("out")));
        Assert.Equal(("drift", false), (root.Get<Animator>("Other").State, root.Get<Animator>("Other").Has("in")));
    }

    [Fact]
    public void Playing_allocates_nothing()
    {
        using var content = TestContent.Running("Probe:\nAnimator: { a: [drift, grow, { Probe.Level: 1 }] }", Clips);
        content.Instantiate();
        // A warm-up longer than one round of the clips gets first-use allocations out of the way
        // before the counting starts.
        content.Wait(1.5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            content.Runtime.RunFrame(TestEngine.FrameSeconds);

        // The counter belongs to this thread, and equality means not a single byte in 100 frames.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
