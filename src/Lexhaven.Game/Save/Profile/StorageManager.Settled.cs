namespace Lexhaven.Game.Save;

// Whether the server's save may yet take this one's place, for what pays into the save from outside.
public sealed partial class StorageManager
{
    // Since the start: the server has answered for its copy, whether by taking, refusing or holding one.
    private bool hasMetServer;
    private int settling;

    /// <summary>
    /// Whether the server's save may take this one's place now: while the choice waits, and from a login or a binding
    /// until the fetch after it has answered, however it ends. What is paid in meanwhile could go with the replaced
    /// save.
    /// </summary>
    public bool MayBeReplaced => InConflict || fetches.Count > 0;

    /// <summary>
    /// Whether the server has answered for this save since the start, or has nothing to answer for. Until then the
    /// upload of the changes that it holds may meet another install's save, as it does when a stop cut the choice
    /// between the two short.
    /// </summary>
    public bool IsMetSinceStart => hasMetServer || RemoteVersionACK >= LocalVersion;

    private bool IsWaiting => MayBeReplaced || !IsMetSinceStart;

    // Every change that can end a wait goes through here, so that its end is told once: by the outermost change, as
    // settling a conflict may be part of handling an answer.
    private void Settle(Action change)
    {
        var wasWaiting = IsWaiting;
        settling++;
        try
        {
            change();
        }
        finally
        {
            settling--;
        }
        if (settling == 0 && wasWaiting && !IsWaiting)
            KorvelSDK.EventManager.Raise<ProfileSettledEvent>();
    }
}
