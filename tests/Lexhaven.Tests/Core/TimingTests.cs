/*
 * Checks what runs later: debounced actions, the one-second clock event and tasks tied to an
 * owner. Time passes only through engine.Wait or a clock set by the test, so the waits are chosen
 * to stop just short of a deadline and then to go past it. Actions record themselves in ran.
 */
namespace Lexhaven.Tests.Core;

public sealed class TimingTests : IDisposable
{
    private readonly CoreEngine engine = new(withProfile: false);
    private readonly List<string> ran = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Debouncing_postpones_and_keeps_only_the_last_action()
    {
        foreach (var name in new[] { "first", "second", "third" })
        {
            Debounce("ad", 2000, () => ran.Add(name));
            engine.Wait(0.5);
        }
        // The calls came at 0, 0.5 and 1 second, and each restarted the two seconds. It is now
        // 2.9, just before the deadline at 3; the first call's own deadline passed at 2.
        engine.Wait(1.4);
        Assert.Empty(ran);

        engine.Wait(3);
        // A delay of zero runs inside the call, as no wait follows before the check.
        Debounce("now", 0, () => ran.Add("at once"));
        Assert.Equal(["third", "at once"], ran);
    }

    [Fact]
    public void A_failing_action_is_logged_and_dropped_and_the_others_still_run_once()
    {
        engine.Log.Expect("broken action");
        Debounce("a", 10, () => ran.Add("a"));
        Debounce("b", 10, Fail);
        // Debouncing a key from within its own action has no effect: the inner action is missing
        // below, although a whole second has passed.
        Debounce("c", 10, () => Debounce("c", 10, () => ran.Add("debounced from within itself")));
        Debounce("d", 10, () => ran.Add("d"));

        engine.Wait(1);

        Assert.Equal(["a", "b", "d"], ran.Order());

        void Fail()
        {
            ran.Add("b");
            throw new InvalidOperationException("broken action");
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(0)] // The clocks go forward half way.
    public void Neither_summer_time_nor_a_change_of_time_zone_moves_a_delayed_action(int hours)
    {
        engine.Clock.Zone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        // One second before Berlin's clocks jump from 02:00 to 03:00, so the two-second delay
        // spans the change. A deadline kept in local time would come an hour off.
        engine.Clock.UtcNow = new(2027, 3, 28, 0, 59, 59, TimeSpan.Zero);
        Debounce("ad", 2000, () => ran.Add("ad"));
        if (hours != 0)
            engine.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("Moved", TimeSpan.FromHours(hours), null, null);

        engine.Wait(1.9);
        Assert.Empty(ran);
        engine.Wait(0.4);
        Assert.Single(ran);
        Assert.Equal(engine.Clock.UtcNow.ToUnixTimeMilliseconds(), Utils.GetTimeStamp());
    }

    [Fact]
    public void The_clock_ticks_once_for_each_second_of_game_time()
    {
        var ticks = new List<double>();
        new Node("Clock").Add<SystemClock>();
        EventManager.Subscribe(EventManagerType.PassOneSecond, now => ticks.Add((double)now!));

        engine.Wait(60);
        Assert.Equal(60, ticks.Count);
        // The event carries the clock's own time, so the last tick equals Now.
        Assert.Equal(SystemClock.Now, ticks[^1]);

        // A time scale of zero stops game time, and the ticks with it.
        Time.Scale = 0;
        engine.Wait(2);
        Assert.Equal(60, ticks.Count);
    }

    [Fact]
    public void A_scheduled_task_dies_with_its_owner()
    {
        var (kept, doomed) = (new Node("Kept").Add<SDKManager>(), new Node("Doomed").Add<SDKManager>());
        TimeSheduler.Schedule(kept, 0.5f, () => ran.Add("kept"));
        TimeSheduler.Schedule(doomed, 0.5f, () => ran.Add("doomed"));

        engine.Wait(0.4);
        Assert.Empty(ran);
        // The owner goes 0.1 seconds before its task is due, and the task must go with it while
        // the other still runs.
        doomed.Node.Destroy();
        engine.Wait(1);

        Assert.Equal(["kept"], ran);
    }

    private static void Debounce(string key, int milliseconds, Action action) =>
        DelayActionManager.Instance.DebounceInMainThread(key, milliseconds, action);
}
