/*
 * Checks the test harness itself: logged errors must fail a test unless announced, announced
 * errors must really come, and a restart must keep data and clock. Failures surface from Frame or
 * Dispose as assertion exceptions, which these tests catch and read.
 */
using Lexhaven.Engine.Tests.Scene;
using Xunit.Sdk;

namespace Lexhaven.Engine.Tests.Hosting;

/// <summary>The game catches and logs most failures, so the harness must not let a test pass over them.</summary>
public class HarnessTests
{
    [Fact]
    public void A_failed_look_up_fails_the_test_even_when_the_game_carries_on()
    {
        using var engine = new TestEngine();
        var node = new Node("a");
        node.Add(
            new Recorder
            {
                Updating = () =>
                {
                    // The exception is swallowed here as game code might do, so only what the
                    // harness noticed can fail the frame.
                    try
                    {
                        _ = node["nowhere"];
                    }
                    catch (KeyNotFoundException) { }
                },
            }
        );

        Assert.Contains("nowhere", Assert.ThrowsAny<XunitException>(() => engine.Frame()).Message);
    }

    [Fact]
    public void An_error_that_was_allowed_passes_but_one_expected_and_never_logged_fails()
    {
        // There is no using, because Dispose is the call under test and has to throw.
        var engine = new TestEngine();
        engine.Log.Expect("late");
        engine.Log.Expect("never");
        // The text contains "late", which meets the first expectation and lets the frame pass;
        // "never" stays unmet until Dispose.
        Log.Error("too late to stop");
        engine.Frame();

        Assert.Contains("'never'", Assert.ThrowsAny<XunitException>(engine.Dispose).Message);
    }

    [Fact]
    public void A_restart_comes_back_to_the_same_data_on_the_same_clock()
    {
        using var engine = new TestEngine();
        // Moves the clock on, so that a restart which reset it would show.
        engine.Wait(1);
        Prefs.SetString("kept", "yes");
        var now = Clock.UtcNow;

        engine.Restart();

        Assert.Equal(("yes", now), (Prefs.GetString("kept"), Clock.UtcNow));
    }
}
