namespace Lexhaven.Game.Core;

/// <summary>The game clock. It raises <see cref="EventManagerType.PassOneSecond"/> for each second of game time.</summary>
public sealed class SystemClock : SceneSingleton<SystemClock>
{
    public static readonly DateTime StartTime = DateTime.UnixEpoch;

    private double sumTime;

    /// <summary>Seconds since 1970 UTC by the device's clock.</summary>
    public static double Now => (Clock.UtcNow - StartTime).TotalSeconds;

    /// <summary>The local day of the month.</summary>
    public static int day => Clock.Now.Day;

    public static DateTime SecondToDateTime(double seconds) =>
        StartTime.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));

    protected override void OnFixedStep()
    {
        sumTime += Time.FixedStep;
        while (sumTime >= 1)
        {
            sumTime -= 1;
            EventManager.Fire(EventManagerType.PassOneSecond, Now);
        }
    }
}
