using System.Diagnostics;
using System.Globalization;
using EngineLog = Lexhaven.Engine.Log;

namespace Lexhaven.Game.Core;

/// <summary>
/// Traces of the online services. Release builds drop the calls along with their arguments. What they call errors
/// are routine, a lost connection for one, so even debug builds log them as warnings.
/// </summary>
public static class DebugUtil
{
    private static readonly PerRun<bool> logEnable = new(() => true);

    public static ref bool LogEnable => ref logEnable.Value;

    [Conditional("DEBUG")]
    public static void Log(object? message, params object?[] args) => Write(EngineLog.Info, message, args);

    [Conditional("DEBUG")]
    public static void LogWarning(object? message, params object?[] args) => Write(EngineLog.Warning, message, args);

    [Conditional("DEBUG")]
    public static void LogError(object? message, params object?[] args) => Write(EngineLog.Warning, message, args);

    [Conditional("DEBUG")]
    public static void Assert(bool condition, string message)
    {
        if (!condition)
            LogError(message);
    }

    /// <summary>Materials need no repair in this engine.</summary>
    public static void FixMaterialInEditor(Node node) { }

    public static string GetLogString(string format, params object?[] args) =>
        $"{Clock.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)} {Fill(format, args)}";

    private static void Write(Action<string> log, object? message, object?[] args)
    {
        if (LogEnable)
            log(GetLogString($"{message}", args));
    }

    private static string Fill(string format, object?[]? args)
    {
        if (args is not { Length: > 0 })
            return format;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // A trace must never be what breaks the game.
            return $"{format} {string.Join(' ', args)}";
        }
    }
}
