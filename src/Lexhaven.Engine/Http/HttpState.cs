namespace Lexhaven.Engine;

public enum HttpState
{
    Running,

    /// <summary>A whole reply came, whatever its status code.</summary>
    Finished,
    Failed,
    Aborted,
    ConnectionTimedOut,
    TimedOut,
}
