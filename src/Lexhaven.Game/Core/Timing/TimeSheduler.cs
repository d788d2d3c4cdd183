namespace Lexhaven.Game.Core;

/// <summary>Runs a callback after some game time, unless its owner is destroyed or deactivated first.</summary>
public static class TimeSheduler
{
    public delegate void Task();

    public static void Schedule(Component owner, float seconds, Task task) => owner.After(seconds, task.Invoke);
}
