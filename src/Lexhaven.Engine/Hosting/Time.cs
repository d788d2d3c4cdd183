namespace Lexhaven.Engine;

/// <summary>Seconds as the frames count them. For the date and the time of day, see <see cref="Clock"/>.</summary>
public static class Time
{
    public const double FixedStep = 0.02;

    // After a long stall the game slows down instead of leaping.
    private const double LongestFrame = 1.0 / 3;

    // Sums of frame lengths fall a hair short of the round figure that they should reach.
    internal const double Tolerance = 1e-6;

    private static readonly PerRun<State> state = new(() => new State());

    /// <summary>Game time since the start of the run.</summary>
    public static double Now => state.Value.Now;

    /// <summary>Time since the start of the run, whatever <see cref="Scale"/> is, stalls included.</summary>
    public static double Real => state.Value.Real;

    public static float Delta => state.Value.Delta;
    public static float RealDelta => state.Value.RealDelta;
    public static long Frame => state.Value.Frame;

    /// <summary>How fast game time runs; 0 stops it.</summary>
    public static ref float Scale => ref state.Value.Scale;

    internal static void Advance(double realSeconds)
    {
        var time = state.Value;
        var seconds = Math.Min(realSeconds, LongestFrame) * time.Scale;
        time.Frame++;
        time.Real += realSeconds;
        time.RealDelta = (float)realSeconds;
        time.Now += seconds;
        time.Delta = (float)seconds;
        time.Unstepped += seconds;
    }

    internal static bool TakeFixedStep()
    {
        var time = state.Value;
        if (time.Unstepped + Tolerance < FixedStep)
            return false;

        time.Unstepped -= FixedStep;
        return true;
    }

    private sealed class State
    {
        public double Now;
        public double Real;
        public double Unstepped;
        public float Delta;
        public float RealDelta;
        public float Scale = 1;
        public long Frame;
    }
}
