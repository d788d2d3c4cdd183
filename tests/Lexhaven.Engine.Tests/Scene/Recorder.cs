/*
 * Turns each hook into a word in Calls, so that a test can compare the order of a whole life cycle
 * with one list. Fixed steps only raise a counter, which keeps that list independent of how many
 * steps fall in a frame.
 */
namespace Lexhaven.Engine.Tests.Scene;

/// <summary>Writes down the hooks that it gets.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// Target and Others give the clone test references to follow, one alone and some in a list.
    /// </summary>
    public Node? Target;
    public List<Node> Others = [];
    public Action? Updating;

    public List<string> Calls { get; } = [];
    public int FixedSteps { get; private set; }

    public void Hear(string message) => Calls.Add(message);

    protected override void OnCreated() => Calls.Add("created");

    protected override void OnEnable() => Calls.Add("enable");

    protected override void OnFirstFrame() => Calls.Add("first");

    protected override void OnFixedStep() => FixedSteps++;

    protected override void OnUpdate()
    {
        Calls.Add("update");
        // This comes after the entry is added, so "update" is on record even if the action throws.
        Updating?.Invoke();
    }

    protected override void OnLateUpdate() => Calls.Add("late");

    protected override void OnDisable() => Calls.Add("disable");

    protected override void OnTeardown() => Calls.Add("teardown");

    protected override void OnPause(bool paused) => Calls.Add(paused ? "pause" : "resume");

    protected override void OnFocus(bool focused) => Calls.Add(focused ? "focus" : "blur");

    protected override void OnQuit() => Calls.Add("quit");
}
