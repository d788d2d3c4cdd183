namespace Lexhaven.Game.UI;

/// <summary>Silences the engine's log for the rest of the run. Place one in a scene to ship a quiet build.</summary>
public sealed class CKLog : Component
{
    private static readonly PerRun<CKLog?> instance = new();

    public static CKLog? Ins => instance.Value;

    public Action<LogLevel, string>? originalLogHandler { get; private set; }

    public void Log(Enum owner, string format, params object?[] args) { }

    public void LogError(Enum owner, string format, params object?[] args) { }

    protected override void OnCreated()
    {
        instance.Value = this;
        originalLogHandler = Host.Current.Log;
        Host.Current.Log = (_, _) => { };
    }
}
