namespace Lexhaven.Engine;

/// <summary>The moments at which the engine calls a <see cref="Component"/>.</summary>
internal enum Hook
{
    Created,
    Enable,
    FirstFrame,
    Disable,
    Teardown,

    // From here on, each goes to all live components that listen for it.
    FixedStep,
    Update,
    LateUpdate,
    EndOfFrame,
    Pause,
    Resume,
    FocusGained,
    FocusLost,
    Quit,
}
