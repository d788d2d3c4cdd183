namespace Lexhaven.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The engine's log; the host decides where it goes.</summary>
public static class Log
{
    public static void Info(string message) => Host.Current.Log(LogLevel.Info, message);

    public static void Warning(string message) => Host.Current.Log(LogLevel.Warning, message);

    public static void Error(string message) => Host.Current.Log(LogLevel.Error, message);

    public static void Error(Exception failure) => Error(failure.ToString());

    /// <summary>The message of a failure up to its first line break: what a player or a caller is told of it.</summary>
    public static string FirstLine(Exception failure) => failure.Message.Split('\n', 2)[0].Trim();

    /// <summary>Runs a step whose failure is logged and must not stop what follows. True when it ran through.</summary>
    public static bool Guard(Action? step) => Guard("", step);

    /// <summary>Like <see cref="Guard(Action)"/>, with the failure logged behind a label.</summary>
    public static bool Guard(string label, Action? step) => Guard(static step => step?.Invoke(), step, label);

    /// <inheritdoc cref="Guard(Action)"/>
    public static bool Guard<T>(Action<T>? step, T argument, string label = "")
    {
        try
        {
            step?.Invoke(argument);
            return true;
        }
        catch (Exception failure)
        {
            Error(label + failure);
            return false;
        }
    }
}
