/*
 * Checks when routines and tweens go on, end or fail, counted in frames. Most tests run the Steps
 * helper on the owner component; it notes the frame number at its start and after each wait, so
 * the frames list shows when each wait ended. Other tests add to the same list from tween
 * callbacks. Time moves only when a test calls engine.Wait, at 60 frames a second.
 */
namespace Lexhaven.Engine.Tests.Scene;

public sealed class RoutineTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Recorder owner;
    private readonly List<long> frames = [];

    public RoutineTests() => owner = new Node("owner").Add<Recorder>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_own_frame()
    {
        Time.Scale = 0.5f;

        owner.Run(
            Steps(
                Wait.NextFrame,
                Wait.EndOfFrame,
                Wait.RealSeconds(0.5),
                Wait.Seconds(0.5),
                Wait.For(Steps(Wait.NextFrame))
            )
        );
        // Run carries out the routine up to its first wait before it returns, so frame 0 is noted
        // already.
        Assert.Equal([0], frames);

        engine.Wait(2);
        // EndOfFrame stays in frame 1. Half a real second is 30 frames and leads to 31; half a
        // scaled second at scale 0.5 is 60 frames and leads to 91. The nested routine then notes
        // 91 and 92 before the outer one notes 92.
        Assert.Equal([0, 1, 1, 31, 91, 91, 92, 92], frames);
    }

    [Fact]
    public void Hiding_the_node_ends_its_routines_for_good()
    {
        var routine = owner.Run(Steps(Wait.Seconds(0.1)));

        // The node is active again before any frame passes, so the routine must be ended by the
        // hiding itself and not by a later check.
        owner.Node.Active = false;
        owner.Node.Active = true;
        engine.Wait(1);

        Assert.False(routine.IsRunning);
        Assert.Equal([0], frames);
    }

    [Fact]
    public void A_failure_deep_in_a_routine_ends_it_and_is_reported_once()
    {
        engine.Log.Expect("broken step");
        var failures = 0;

        var routine = owner.Run(Steps(Wait.NextFrame, Wait.For(Failing())), () => failures++);
        engine.Wait(1);

        Assert.False(routine.IsRunning);
        Assert.Equal(1, failures);
        // The outer routine notes 0 and 1 and then waits on Failing, which throws a frame later.
        // The outer one never resumes, so there is no third entry.
        Assert.Equal([0, 1], frames);

        static IEnumerable<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("broken step");
        }
    }

    [Fact]
    public void A_sequence_starts_each_tween_from_where_the_last_left_off()
    {
        var node = owner.Node;
        new Sequence(node)
            .Then(node.SlideTo(new(10, 0), 1))
            .Then(() => frames.Add(Time.Frame))
            .Then(node.SlideTo(new(10, 20), 1).Eased(Ease.Linear))
            .With(node.ScaleTo(3, 0.25f))
            .OnComplete(() => frames.Add(Time.Frame));

        engine.Wait(1.5);
        // The second slide reads its start when it begins, so x stays at 10 and y is halfway to
        // 20. A start taken when the sequence was built would give x = 5 here.
        Assert.Equal(0, Vector2.Distance(new(10, 10), node.Offset), 0.01);
        Assert.Equal(new Vector3(3), node.LocalScale);

        engine.Wait(1);
        Assert.Equal([60, 120], frames);
    }

    [Fact]
    public void Tweens_end_silently_when_killed_or_when_their_node_goes()
    {
        var other = new Node("other");
        owner.Node.ScaleTo(2, 1).OnComplete(() => frames.Add(1));
        other.ScaleTo(2, 1).OnComplete(() => frames.Add(2));
        // A tween without a node has nothing that can end it early, so its callback is the only
        // one expected. The numbers in the list are markers here, not frames.
        Tween.Count(null, 0, 3, 1, _ => { }).OnComplete(() => frames.Add(3));

        owner.Node.KillTweens();
        other.Destroy();
        engine.Wait(2);

        Assert.Equal([3], frames);
    }

    [Fact]
    public void A_path_passes_through_its_points_and_a_shake_ends_where_it_began()
    {
        var shaken = new Node("shaken") { Offset = new(7, 7) };
        shaken.Shake(new(30, 0), 0.5f);
        // Both legs of the path are equally long, so with linear easing the middle point is
        // reached at exactly half the time.
        owner.Node.MoveAlong([new(1, 1, 0), new(2, 0, 0)], 1).Eased(Ease.Linear);

        engine.Wait(0.5);

        Assert.Equal(0, Vector3.Distance(new(1, 1, 0), owner.Node.Position), 0.01);
        Assert.Equal(new Vector2(7, 7), shaken.Offset);
    }

    [Fact]
    public void No_ease_jumps()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A thousand steps of 0.001 may each change the result by less than 0.02, which allows
            // steep curves but no break. Reading the enum covers new eases too.
            var steps = Enumerable.Range(0, 1000).Select(i => ease.Apply((i + 1) / 1000f) - ease.Apply(i / 1000f));
            Assert.True(steps.Max(Math.Abs) < 0.02f, $"{ease} jumps");
        }
    }

    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }
}
