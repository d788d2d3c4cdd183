namespace Lexhaven.Game.Save;

// Whether the server's save may yet take this one's place, for what pays into the save from outside.
public sealed partial class StorageManager
{
    // Since the start: the server has answered for its copy, whether by taking, refusing or holding one.
    private bool hasMetServer;
    private bool isFetching;

    /// <summary>
    /// Whether the server's save may take this one's place now: while the choice waits, and while a fetch after a
    /// login or a binding is on its way. What is paid in meanwhile could go with the replaced save.
    /// </summary>
    public bool MayBeReplaced => InConflict || isFetching;

    /// <summary>
    /// Whether the server has answered for this save since the start, or has nothing to answer for. Until then the
    /// upload of the changes that it holds may meet another install's save, as it does when a stop cut the choice
    /// between the two short.
    /// </summary>
    public bool IsMetSinceStart => hasMetServer || RemoteVersionACK >= LocalVersion;

    // Every change that can end a wait goes through here, so that its end is told once.
    private void Settle(Action change)
    {
        var wasWaiting = MayBeReplaced || !IsMetSinceStart;
        change();
        if (wasWaiting && !MayBeReplaced && IsMetSinceStart)
            KorvelSDK.EventManager.Raise<ProfileSettledEvent>();
    }

    // One profile request is on its way at a time, so any answer ends a fetch that was. Told before the versions move,
    // which would end the wait unseen.
    private void Answered(bool isServersCopyMet) =>
        Settle(() => (isFetching, hasMetServer) = (false, hasMetServer || isServersCopyMet));
}
